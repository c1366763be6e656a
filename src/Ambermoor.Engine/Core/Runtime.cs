using System.Runtime.CompilerServices;

namespace Ambermoor.Engine.Core;

/// <summary>Everything a runtime is made with; hosts and tests fill in what they need.</summary>
public sealed class RuntimeOptions
{
    public int Seed { get; init; } = 1;
    public IKeyValueStore? Store { get; init; }
    public IPlatform? Platform { get; init; }
    public IAudioOutput? AudioOutput { get; init; }
    public float FixedStep { get; init; } = 0.02f;
    public int MaxStepsPerFrame { get; init; } = 8;
}

/// <summary>
/// One running game: objects, clocks, systems and services. A frame runs, in order: set-ups,
/// fixed steps (each followed by physics and trigger callbacks), interface input, messages from
/// the Java side, frame updates, navigation, timed routines, late updates, render bookkeeping,
/// audio; then deferred destroys, a pending scene load and the interface layout the host draws.
/// The runtime whose frame is running is <see cref="Current"/>.
/// </summary>
public sealed class Runtime
{
    [ThreadStatic] private static Runtime? current;

    public Runtime(RuntimeOptions? options = null)
    {
        options ??= new RuntimeOptions();
        Time = new TimeKeeper { FixedStep = options.FixedStep, MaxStepsPerFrame = options.MaxStepsPerFrame };
        Log = new Logger(() => Time.FrameCount);
        Random = new RandomSource(options.Seed);
        SceneryRandom = new RandomSource(unchecked(options.Seed * 7919 + 104729));
        Store = options.Store ?? new MemoryStore();
        Platform = options.Platform ?? new RecordingPlatform();
        Objects = new ObjectRegistry(this);
        Scenes = new SceneManager(this);
        Lifecycle = new Lifecycle(this);
        Routines = new RoutineScheduler(this);
        Physics = new PhysicsWorld(this);
        Navigation = new NavigationWorld(this);
        Audio = new AudioSystem(this, options.AudioOutput ?? new SilentAudioOutput());
        Pointer = new PointerInput();
        Keys = new KeyboardInput();
        Pad = new GamepadInput();
        Ui = new UiSystem(this);
        Render = new RenderWorld(this);
        JavaMessages = new JavaMessages(this);
        current = this;
    }

    public static Runtime? CurrentOrNull => current;
    public static Runtime Current => current ?? throw new InvalidOperationException("No engine runtime is current on this thread.");

    public TimeKeeper Time { get; }
    public Logger Log { get; }
    public RandomSource Random { get; }
    /// <summary>A stream of its own for what only decorates (flickering lamps, stray noises, wandering props), so the rules draw the same numbers whatever the scenery does.</summary>
    public RandomSource SceneryRandom { get; }
    public IKeyValueStore Store { get; }
    public IPlatform Platform { get; }
    public ObjectRegistry Objects { get; }
    public SceneManager Scenes { get; }
    public PhysicsWorld Physics { get; }
    public NavigationWorld Navigation { get; }
    public AudioSystem Audio { get; }
    public PointerInput Pointer { get; }
    public KeyboardInput Keys { get; }
    public GamepadInput Pad { get; }
    /// <summary>The device the player touched last; screens that name buttons name this one's.</summary>
    public InputDevice LastDevice { get; private set; }
    public UiSystem Ui { get; }
    public RenderWorld Render { get; }
    public ServiceRegistry Services { get; } = new();
    /// <summary>Messages the Java side sends to scene objects by name; delivered each frame before the frame updates.</summary>
    public JavaMessages JavaMessages { get; }
    internal Lifecycle Lifecycle { get; }
    internal RoutineScheduler Routines { get; }
    /// <summary>Timed routines running or about to start (soak checks watch it stay bounded).</summary>
    public int RoutineCount => Routines.Count;

    public bool QuitRequested { get; private set; }

    /// <summary>True while a frame runs; what happens between frames comes from the host, a script or a guard.</summary>
    public bool InFrame { get; private set; }

    /// <summary>Writes down every input, when a run is recorded (see <see cref="InputRecorder.Attach"/>).</summary>
    public InputRecorder? Recorder
    {
        get => recorder;
        internal set
        {
            recorder = value;
            Time.ScaleSet = value is null ? null : value.ScaleSet;
        }
    }

    private InputRecorder? recorder;

    /// <summary>
    /// The local time of day as the game reads it: the platform's, written down when the run is
    /// recorded, and in a replay the one the recorded run read.
    /// </summary>
    public TimeOnly LocalTime
    {
        get
        {
            var time = Replay?.TakeLocalTime() ?? Platform.LocalTime;
            recorder?.LocalTimeRead(time);
            return time;
        }
    }

    /// <summary>The recording being played back, when there is one.</summary>
    public ReplayFeed? Replay { get; internal set; }

    /// <summary>
    /// Set while something holds the game suspended, as a phone's full-screen ad takes the app:
    /// frames then run only the interface's pointer and the late updates of behaviours that implement
    /// <see cref="IRunsWhileSuspended"/>. Game time, fixed steps, set-ups, frame updates, routines and
    /// scene loads wait, and carry on exactly where they were once the last holder lets go.
    /// </summary>
    public bool IsSuspended => suspenders.Count > 0;

    private readonly HashSet<object> suspenders = new(ReferenceEqualityComparer.Instance);

    public void Suspend(object holder) => suspenders.Add(holder);
    public void Resume(object holder) => suspenders.Remove(holder);

    /// <summary>Makes this runtime the current one of this thread (for building fixtures outside a frame).</summary>
    public void MakeCurrent() => current = this;

    /// <summary>Builds objects whose components are created only after the whole batch is set up.</summary>
    public void Build(Action build)
    {
        MakeCurrent();
        Lifecycle.RunBatch(build);
    }

    /// <summary>Loads a scene of the build list right away (start-up and tests).</summary>
    public void LoadSceneNow(string name)
    {
        MakeCurrent();
        int index = Scenes.IndexOf(name);
        if (index < 0) throw new ArgumentException($"Scene '{name}' is not in the build list.", nameof(name));
        Scenes.LoadNow(Scenes.BuildList[index]);
    }

    public void RequestQuit()
    {
        QuitRequested = true;
        Platform.Quit();
    }

    /// <summary>Runs one frame that lasted <paramref name="realDelta"/> seconds of real time.</summary>
    public void Frame(double realDelta)
    {
        MakeCurrent();
        InFrame = true;
        if (IsSuspended) SuspendedFrame(realDelta);
        else RunningFrame(realDelta);
        InFrame = false;
        recorder?.AfterFrame();
        Replay?.AfterFrame();
    }

    private void RunningFrame(double realDelta)
    {
        Time.BeginFrame(realDelta);
        BeginInputFrame();
        Lifecycle.RunPendingSetUps();

        int steps = Time.TakeFixedSteps();
        for (int i = 0; i < steps; i++)
        {
            Time.InFixedStep = true;
            Lifecycle.RunPendingSetUps();
            CallEach<IFixedStep, FixedStepCall>(Lifecycle.FixedSteps);
            Time.AdvanceFixed();
            Physics.Step(Time.FixedStep);
            Time.InFixedStep = false;
        }

        Ui.ProcessPointer();
        JavaMessages.Deliver();
        Lifecycle.RunPendingSetUps();
        CallEach<IFrameUpdate, FrameUpdateCall>(Lifecycle.Updates);
        Navigation.Step(Time.ScaledFrameDelta);
        Time.AdvanceScaled();
        Routines.Step();
        CallEach<ILateUpdate, LateUpdateCall>(Lifecycle.LateUpdates);
        Render.EndFrame(Time.ScaledFrameDelta);
        Audio.Step(Time.RealDelta);

        Objects.FlushDestroyed();
        Scenes.FlushPending();
        Ui.EndFrame();
    }

    private void BeginInputFrame()
    {
        var before = Pointer.Position;
        Pointer.BeginFrame();
        Keys.BeginFrame();
        Pad.BeginFrame();
        if (Pad.AnyPressed) LastDevice = InputDevice.Gamepad;
        else if (Keys.AnyPressed || Pointer.GetButtonDown(0) || Pointer.Position != before) LastDevice = InputDevice.KeyboardMouse;
        recorder?.AfterInput();
    }

    private void SuspendedFrame(double realDelta)
    {
        Time.BeginSuspendedFrame(realDelta);
        BeginInputFrame();
        Ui.ProcessPointer();
        CallEach<ILateUpdate, SuspendedLateUpdateCall>(Lifecycle.LateUpdates);
        Audio.Step(Time.RealDelta);
        Objects.FlushDestroyed();
        Ui.EndFrame();
    }

    /// <summary>
    /// Calls every live target of a callback list; what one throws is logged and the rest still run.
    /// The call is a struct's method, so each list gets its own compiled loop with the callback
    /// called directly: no delegate, and fast from the first compile on.
    /// </summary>
    private void CallEach<T, TCall>(CallbackList<T> list) where T : class where TCall : struct, ICallback<T>
    {
        try
        {
            foreach (var target in list.BeginWalk())
            {
                // Only behaviours join the lists.
                var owner = Unsafe.As<Component>(target);
                if (!owner.IsLive) continue;
                try { default(TCall).Call(target); }
                catch (Exception ex) { Report(owner, ex); }
            }
        }
        finally { list.EndWalk(); }
    }

    private interface ICallback<in T> { void Call(T target); }
    private readonly struct FixedStepCall : ICallback<IFixedStep> { public void Call(IFixedStep target) => target.FixedStep(); }
    private readonly struct FrameUpdateCall : ICallback<IFrameUpdate> { public void Call(IFrameUpdate target) => target.FrameUpdate(); }
    private readonly struct LateUpdateCall : ICallback<ILateUpdate> { public void Call(ILateUpdate target) => target.LateUpdate(); }
    private readonly struct SuspendedLateUpdateCall : ICallback<ILateUpdate>
    {
        public void Call(ILateUpdate target)
        {
            if (target is IRunsWhileSuspended) target.LateUpdate();
        }
    }

    /// <summary>Runs an action on behalf of a component, logging what it throws instead of failing the frame.</summary>
    public void Guard(Component owner, Action action) => Guard(owner, action, static a => a());

    /// <summary>
    /// The one guard of every callback into game code: what <paramref name="call"/> throws is logged
    /// as an error naming <paramref name="owner"/>, and the frame goes on. A static lambda and an
    /// argument keep the hot paths free of allocations.
    /// </summary>
    internal void Guard<T>(Component owner, T argument, Action<T> call)
    {
        try { call(argument); }
        catch (Exception ex) { Report(owner, ex); }
    }

    internal void Report(Component owner, Exception ex)
    {
        if (ex is System.Reflection.TargetInvocationException { InnerException: { } inner }) ex = inner;
        string where = owner.IsAttached ? $"{owner.GetType().Name} on '{owner.Object.Name}'" : owner.GetType().Name;
        Log.Error($"{where}: {ex.GetType().Name}: {ex.Message}\n{ex.StackTrace}");
    }

    internal void OnSceneUnloaded()
    {
        Physics.OnSceneUnloaded();
        Navigation.OnSceneUnloaded();
        Render.OnSceneUnloaded();
    }
}
