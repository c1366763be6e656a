using System.Numerics;

namespace Ambermoor.Game.NightWatch;

/// <summary>Handlers of a clock second: the time the clock shows after it.</summary>
public delegate void TimeChanged(int hours, int mins, int secs);

/// <summary>
/// An analog wall clock: three hands that start at the local time of day (or a set time) and turn
/// with game time, so the clock stops while the game is paused. Each hand turns about its own up
/// axis by negative angles, which reads clockwise when that axis points at the viewer.
/// </summary>
public sealed class ClockScript : Behaviour, IFrameUpdate
{
    public float timeScale = 1f;
    public bool useRealTime = true;
    public int customHours = 9;
    public int customMinutes = 30;
    public Transform? arrowHour;
    public Transform? arrowMin;
    public Transform? arrowSec;
    private float _time;
    public int secs;
    public int mins;
    public int hours;

    /// <summary>Raised once for every clock second, after the hands have turned.</summary>
    public event TimeChanged? OnTimeChanged;

    protected override void OnCreated()
    {
        arrowHour = Hand(ObjectNames.HourHand);
        arrowMin = Hand(ObjectNames.MinuteHand);
        arrowSec = Hand(ObjectNames.SecondHand);
        _time = 0f;
        if (useRealTime)
        {
            var now = SystemServices.LocalTime;
            hours = now.Hour;
            mins = now.Minute;
            secs = now.Second;
        }
        else
        {
            hours = customHours;
            mins = customMinutes;
            secs = 0;
        }
        Turn(arrowSec, secs * -6f);
        Turn(arrowMin, mins * -6f);
        Turn(arrowHour, mins * -0.5f + hours * -30f);
    }

    // A clock with a hand missing keeps time and turns the hands it has.
    private Transform? Hand(string name)
    {
        var hand = Transform.FindChild(name);
        if (hand is null) Log.Error($"Missing '{name}' object");
        return hand;
    }

    public void FrameUpdate()
    {
        _time += Clock.Delta * timeScale;
        while (_time > 1f)
        {
            _time -= 1f;
            secs += 1;
            Turn(arrowSec, -6f);
            if (secs == 60)
            {
                secs = 0;
                mins += 1;
                Turn(arrowMin, -6f);
                Turn(arrowHour, -0.5f);
                if (mins == 60)
                {
                    mins = 0;
                    hours = (hours + 1) % 24;
                }
            }
            OnTimeChanged?.Invoke(hours, mins, secs);
        }
    }

    /// <summary>Turns a hand about its own up axis, on top of its present pose.</summary>
    private static void Turn(Transform? hand, float degrees)
    {
        if (hand is null) return;
        hand.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180f);
    }
}
