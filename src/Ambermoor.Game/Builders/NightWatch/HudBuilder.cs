using System.Numerics;
using static Ambermoor.Game.Ui.MenuWidgets;

namespace Ambermoor.Game.Builders.NightWatch;

/// <summary>What the night's interface hands to the controller and the game state manager.</summary>
internal sealed record NightHud(
    SceneObject Plan, UiImage Energy, UiText Clock, UiText Batteries, SceneObject Battery, SceneObject StartButton,
    SceneObject LeftDoor, SceneObject RightDoor, SceneObject WhiteNoise, SceneObject Win, SceneObject Lose,
    SceneObject PauseScreen, SceneObject PauseButton, SceneObject Hints, SceneObject Cards);

/// <summary>
/// The guard's interface: power and batteries top left, the clock top right, the camera caption at
/// the top, a map of the building with a button per camera bottom right, light and doors at the
/// sides, and the start, pause, win and lose screens. Each sits on its canvas of the one overlay
/// order: the feed's caption, the HUD, the first night's hints, the cards, the screens that stop the game.
/// </summary>
internal static class HudBuilder
{
    private static readonly Colour Glass = new(0.05f, 0.04f, 0.04f, 0.72f);
    private static readonly Colour MapRoom = new(0.55f, 0.42f, 0.25f, 0.28f);
    private static readonly Vector2 MapSize = new(190, 244);
    private const float MapScale = 5.5f;
    /// <summary>Room along the bottom edge, under the light button and the map, where the first night's hints go.</summary>
    private const float HintRoom = 104f;

    // The room the night's screens are laid out for: the controls round the picture's edges fill a
    // 16:9 window in its full height (the doors' badges rest just above the map), and the hints and
    // cards keep clear of them; the pause screen, from its title down to its volume row, a little less; the captions, the
    // width between the light button and the map. A large interface size grows them only while they stay apart.
    private static readonly Vector2 EdgesRoom = new(1190, 720), ScreensRoom = new(1100, 600), CaptionsRoom = new(1040, 0);

    // Where the canvas cannot grow, the controls still do, each from its own corner, by what their
    // neighbours leave them at 1280 x 720: down each side the top panels, a door and the light or
    // the map share the height, and along the bottom the light, the office's panel and the map the width.
    private const float CornerGrowth = 1.25f, MapGrowth = 1.2f;
    /// <summary>The battery row holds three things in a frame that keeps its width: they have less room to grow.</summary>
    private const float BatteryRowGrowth = 1.1f;
    /// <summary>The frames along the top and bottom middle, the light beside the office's panel and the clock beside the pause button keep their width; their words grow.</summary>
    private static readonly Vector2 TallerOnly = new(1f, CornerGrowth);
    /// <summary>The left door grows down from its top, clear of the panels above it; the right one up from well below it, clear of the map.</summary>
    private static readonly Vector2 LeftDoorFrom = new(0, -100), RightDoorFrom = new(0, 270);

    public static NightHud Build(ControlCam cc, GameManager gm, PauseToggle pause)
    {
        var whiteNoise = WhiteNoise(Layer("Noise Canvas", OverlayLayer.Footage), cc);

        var hud = Layer("HUD", OverlayLayer.Hud, EdgesRoom);
        // The night's controls answer their own keys and pad buttons; the D-pad there switches cameras.
        hud.GetComponent<UiCanvas>()!.Navigable = false;
        var plan = Box("Plan", hud, UiRect.Fill());

        var (energy, battery) = PowerPanel(plan);
        var batteries = BatteryPanel(plan, cc);
        var clock = ClockPanel(plan);
        CameraFeed(plan, Map(plan, cc));
        var light = LightButton(plan, cc);
        var left = TextButton(NightButtons.LeftDoor, plan, UiRect.At(UiAnchor.Left, new(24, -60), new(150, 80)), Texts.Key("hud.left_door"), cc.openDoorL, TextStyleType.Button).Object
            .GrowsFrom(new Vector2(CornerGrowth), LeftDoorFrom);
        var right = TextButton(NightButtons.RightDoor, plan, UiRect.At(UiAnchor.Right, new(-24, -60), new(150, 80)), Texts.Key("hud.right_door"), cc.openDoorR, TextStyleType.Button).Object
            .GrowsFrom(new Vector2(CornerGrowth), RightDoorFrom);
        plan.Add<ControlStates>(s =>
        {
            s.leftDoor = StateBadge(left, UiAnchor.Bottom, new(0, 4), UiAnchor.Top);
            s.rightDoor = StateBadge(right, UiAnchor.Bottom, new(0, 4), UiAnchor.Top);
            s.lightState = StateBadge(light, UiAnchor.Top, new(0, -4), UiAnchor.Bottom);
        });
        var officeState = OfficeState(plan, cc);
        var pauseButton = TextButton(NightButtons.Pause, plan, UiRect.At(UiAnchor.Top, new(330, 18), new(64, 44)), "II", pause.Pause, TextStyleType.Button).Object.Grows(CornerGrowth);

        var start = StartButton(Box("Start Holder", hud, UiRect.Fill()), cc);
        var hints = Layer("Hints", OverlayLayer.Hints, EdgesRoom);
        ControlsHint(hints, cc, officeState);
        var cards = Layer("Cards", OverlayLayer.Cards, EdgesRoom);
        SurvivedCard(cards, cc, clock);

        var screens = Layer("Screens", OverlayLayer.Pause, ScreensRoom);
        var pauseScreen = PauseScreen(screens, pause, gm);
        var win = ResultScreen(screens, "Win Screen", won: true, "8:00", Texts.Key("hud.win_line"), gm);
        var lose = LoseScreenBuilder.Build(screens, cc, gm);
        // A moment announced waits under a screen that stops the game, rather than showing through it.
        cards.Add<HiddenUnder>(h => h.screens = new[] { pauseScreen, win, lose });

        return new NightHud(plan, energy, clock, batteries, battery, start, left, right, whiteNoise, win, lose, pauseScreen, pauseButton, hints, cards);
    }

    /// <summary>A full-window canvas at its place in the overlay order.</summary>
    private static SceneObject Layer(string name, OverlayLayer layer, Vector2 room = default)
    {
        var canvas = new SceneObject(name);
        canvas.Add<UiCanvas>(c => { c.Layer = layer; c.RoomNeeded = room; });
        return canvas;
    }

    /// <summary>
    /// Where a card sits: across the upper middle, below the readouts and the caption of the top
    /// edge and above the start button, clear of the doors at the sides and the map.
    /// </summary>
    internal static UiRect CardPlace(float height) => UiRect.At(UiAnchor.Centre, new(0, -150), new(600, height));

    /// <summary>The light, bottom left; its caption says what it lights from the view shown.</summary>
    private static SceneObject LightButton(SceneObject plan, ControlCam cc)
    {
        var button = TextButton(NightButtons.Light, plan, UiRect.At(UiAnchor.BottomLeft, new(24, -HintRoom), new(250, 64)), "", cc.light, TextStyleType.Button).Object.Grows(TallerOnly);
        button.Add<LightButtonCaption>(c =>
        {
            c.cc = cc;
            c.caption = button.GetComponentInChildren<UiText>();
            // Each camera's room by the key of its caption: "cam.west_hall" names "room.west_hall".
            c.rooms = CameraLayout.Cameras.Select(cam => "room." + cam.Label["cam.".Length..]).ToArray();
        });
        return button;
    }

    /// <summary>The office's doors, light and draw in two rows, bottom centre between the light button and the map, on camera views only.</summary>
    private static SceneObject OfficeState(SceneObject plan, ControlCam cc)
    {
        var panel = Box("Office State", plan, UiRect.At(UiAnchor.Bottom, new(0, -HintRoom), new(640, 64), UiAnchor.Bottom), Glass, active: false).Grows(TallerOnly);
        panel.GetComponent<UiImage>()!.RaycastTarget = false;
        UiText Cell(string name, int column, int row) =>
            Label(name, panel, new UiRect
            {
                AnchorMin = new(column / 2f, row / 2f),
                AnchorMax = new((column + 1) / 2f, (row + 1) / 2f),
                OffsetMin = new(10, 2),
                OffsetMax = new(-10, -2),
            }, "", TextStyleType.Button, UiAlignment.Left, bold: true);
        var left = Cell("Office Left Door", 0, 0);
        var right = Cell("Office Right Door", 1, 0);
        var light = Cell("Office Light", 0, 1);
        var draw = Cell("Office Draw", 1, 1);
        plan.Add<OfficeStateReadout>(r =>
        {
            r.cc = cc;
            r.panel = panel;
            r.leftDoor = left;
            r.rightDoor = right;
            r.officeLight = light;
            r.draw = draw;
        });
        return panel;
    }

    /// <summary>A line beside a control saying what state it is in; it shows and hides with the control.</summary>
    private static UiText StateBadge(SceneObject control, Vector2 anchor, Vector2 offset, Vector2 pivot) =>
        Label("State", control, UiRect.At(anchor, offset, new(150, 26), pivot), "", TextStyleType.Button, bold: true);

    /// <summary>
    /// Words that grow with the interface size in a frame that cannot (the power panels, which the night's
    /// card lies beside): from the side they are set against, or from the middle.
    /// </summary>
    private static UiText GrowingWords(UiText words)
    {
        float from = words.Alignment switch { UiAlignment.Left => 0f, UiAlignment.Right => 1f, _ => 0.5f };
        words.Object.Grows(new Vector2(CornerGrowth), new Vector2(from, 0.5f));
        return words;
    }

    /// <summary>The lost-signal caption; the window paints the moving static under it while it shows.</summary>
    private static SceneObject WhiteNoise(SceneObject canvas, ControlCam cc)
    {
        var overlay = Box("White Noise", canvas, UiRect.Fill(), active: false);
        Label("Caption", overlay, UiRect.At(UiAnchor.Centre, Vector2.Zero, new(600, 60)), Texts.Key("hud.signal_lost"), TextStyleType.BigContent, bold: true);
        var countdown = Label("Countdown", overlay, UiRect.At(UiAnchor.Centre, new(0, 52), new(800, 34)), "", TextStyleType.BigButton, bold: true);
        overlay.Add<StaticCountdown>(c => { c.cc = cc; c.line = countdown; c.WriteLines(); });
        return overlay;
    }

    private static (UiImage, SceneObject) PowerPanel(SceneObject plan)
    {
        var panel = Box("Power", plan, UiRect.At(UiAnchor.TopLeft, new(20, 18), new(320, 84)), Glass);
        GrowingWords(Label("Title", panel, UiRect.At(UiAnchor.TopLeft, new(14, 8), new(120, 26)), Texts.Key("hud.power"), TextStyleType.TitleContent, UiAlignment.Left, bold: true));
        var percent = GrowingWords(Label("Percent", panel, UiRect.At(UiAnchor.TopRight, new(-14, 8), new(100, 26)), "100%", TextStyleType.Text, UiAlignment.Right, bold: true));
        var frame = Box("Bar", panel, UiRect.At(UiAnchor.BottomLeft, new(14, -12), new(292, 26)), Colour.Rgb(30, 24, 20));
        var fillObj = Box("Energy", frame, UiRect.Fill(3));
        var fill = fillObj.Add<UiImage>(i =>
        {
            i.FillMethod = UiFillMethod.Horizontal;
            i.FillAmount = 1f;
            i.RaycastTarget = false;
        });
        panel.Add<EnergyReadout>(r => { r.meter = fill; r.percent = percent; });
        var bonus = Label("Battery Bonus", plan, UiRect.At(UiAnchor.TopLeft, new(350, 60), new(90, 30)), "+10%", TextStyleType.TitleContent, UiAlignment.Left, bold: true);
        GrowingWords(bonus);
        bonus.Object.SetActive(false);
        bonus.Object.Add<enegryInfo>();
        return (fill, bonus.Object);
    }

    private static UiText BatteryPanel(SceneObject plan, ControlCam cc)
    {
        var panel = Box("Batteries", plan, UiRect.At(UiAnchor.TopLeft, new(20, 110), new(320, 56)), Glass);
        // The title, its count and the USE button share one row: title and count grow less than the
        // other corners and from the title's start, so the three keep apart at the largest size.
        Label("Title", panel, UiRect.At(UiAnchor.Left, new(14, 0), new(140, 30)), Texts.Key("hud.batteries"), TextStyleType.TitleContent, UiAlignment.Left, bold: true)
            .Object.GrowsFrom(new Vector2(BatteryRowGrowth), new Vector2(14, 0));
        var count = Label("Count", panel, UiRect.At(UiAnchor.Left, new(130, 0), new(60, 30)), "0/5", TextStyleType.Text, UiAlignment.Left, bold: true);
        count.Object.GrowsFrom(new Vector2(BatteryRowGrowth), new Vector2(14, 0));
        var use = TextButton(NightButtons.Battery, panel, UiRect.At(UiAnchor.Right, new(-8, 0), new(120, 40)), Texts.Key("hud.use_battery"), cc.InsertBattary, TextStyleType.Button);
        GrowingWords(use.Object.GetComponentInChildren<UiText>()!);
        var gained = Label("Battery Gained", plan, UiRect.At(UiAnchor.TopLeft, new(24, 172), new(320, 30)), Texts.Key("hud.battery_gained"), TextStyleType.TitleContent, UiAlignment.Left, bold: true);
        GrowingWords(gained);
        gained.Object.SetActive(false);
        plan.Add<BatteryNotice>(n => { n.cc = cc; n.notice = gained.Object; });
        return count;
    }

    private static UiText ClockPanel(SceneObject plan)
    {
        var panel = Box("Clock", plan, UiRect.At(UiAnchor.TopRight, new(-20, 18), new(200, 110)), Glass).Grows(TallerOnly);
        var clock = Label("Time", panel, UiRect.At(UiAnchor.Top, new(0, 6), new(190, 56)), "0:00", TextStyleType.BigContent, bold: true);
        var night = Label("Night", panel, UiRect.At(UiAnchor.Bottom, new(0, -30), new(190, 26)), Texts.Format("hud.night", 1), TextStyleType.TitleContent, bold: true);
        var badge = Label("Hardcore", panel, UiRect.At(UiAnchor.Bottom, new(0, -6), new(190, 22)), Texts.Key("hud.hardcore"), TextStyleType.TitleContent, bold: true);
        panel.Add<NightLabels>(n => { n.nightText = night; n.hardcoreBadge = badge.Object; });
        return clock;
    }

    private static void CameraFeed(SceneObject plan, UiOutline?[] marks)
    {
        var feed = Box("Camera Feed", plan, UiRect.At(UiAnchor.Top, new(0, 18), new(460, 44)), Glass, active: false).Grows(TallerOnly);
        var rec = Box("Record", feed, UiRect.At(UiAnchor.Left, new(16, 0), new(16, 16)), Colour.Rgb(220, 30, 30));
        var label = Label("Caption", feed, UiRect.Fill(), "", TextStyleType.Text, bold: true);
        plan.Add<CameraFeedLabel>(f =>
        {
            f.feed = feed;
            f.label = label;
            f.recordMark = rec;
            f.mapMarks = marks;
            f.captions = CameraLayout.Cameras.Select(c => Texts.Get(c.Label)).ToArray();
        });
    }

    /// <summary>The building seen from above, north up, with a button on each camera and one on the office.</summary>
    private static UiOutline?[] Map(SceneObject plan, ControlCam cc)
    {
        var map = Box("Map", plan, UiRect.At(UiAnchor.BottomRight, new(-20, -HintRoom), MapSize), Glass).Grows(MapGrowth);
        // On a camera feed the picture stops short of the map.
        plan.Add<FeedBesideMap>(f => { f.cc = cc; f.map = map.GetComponent<UiRect>(); });
        var marks = new UiOutline?[CameraLayout.Cameras.Length];
        foreach (var room in FloorPlan.Rooms)
        {
            var a = room.Area;
            var min = MapPoint(a.MaxX, a.MaxZ);
            var max = MapPoint(a.MinX, a.MinZ);
            Box(room.Name, map, new UiRect { AnchorMin = UiAnchor.TopLeft, AnchorMax = UiAnchor.TopLeft, OffsetMin = min, OffsetMax = max }, MapRoom);
        }
        for (int i = 0; i < CameraLayout.Cameras.Length; i++)
        {
            int view = i;
            var centre = CameraLayout.Cameras[i].Room.Area.Centre(0);
            var at = MapPoint(centre.X, centre.Z);
            marks[i] = TextButton(NightButtons.Camera(i), map, UiRect.At(UiAnchor.TopLeft, at, new(26, 22), UiAnchor.Centre), $"{i + 1}", () => cc.Cam(view), TextStyleType.Button)
                .Object.GetComponent<UiOutline>();
        }
        var office = FloorPlan.Office.Area;
        TextButton(NightButtons.Office, map, UiRect.At(UiAnchor.TopLeft, MapPoint((office.MinX + office.MaxX) / 2, (office.MinZ + office.MaxZ) / 2), new(84, 26), UiAnchor.Centre),
            Texts.Key("hud.office"), () => cc.Cam(cc.OfficeView), TextStyleType.Button);
        Label("Title", map, UiRect.At(UiAnchor.TopLeft, new(8, 4), new(120, 20)), Texts.Key("hud.cameras"), TextStyleType.TitleContent, UiAlignment.Left, bold: true);
        return marks;
    }

    // North (+Z) up and west (+X) left, as the guard sees it facing the doors.
    private static Vector2 MapPoint(float x, float z) => new(MapSize.X / 2 - x * MapScale, 14 + (9 - z) * MapScale);

    private static SceneObject StartButton(SceneObject hud, ControlCam cc)
    {
        var button = TextButton(NightButtons.Start, hud, UiRect.At(UiAnchor.Centre, new(0, 40), new(360, 90)), Texts.Format("hud.start_night", 1), cc.StartGame);
        var label = button.Object.GetComponentInChildren<UiText>()!;
        button.Object.Add<NightLabels>(n => n.startText = label);
        var offer = hud.Add<RewardedBattery>(r => r.cc = cc);
        offer.button = TextButton(NightButtons.BatteryOffer, hud, UiRect.At(UiAnchor.Centre, new(0, 150), new(480, 56)), "", offer.Watch, TextStyleType.Button).Object;
        // Named with its key or pad button, as the first night's lines name theirs.
        offer.button.GetComponentInChildren<UiText>()!.Object.Add<ControlsText>(t => t.words = (store, device) =>
            Texts.Get("hud.battery_offer") + "  " + ControlNames.Bracketed(store, NightAction.Video, device));
        offer.button.SetActive(false);
        return button.Object;
    }

    /// <summary>
    /// Resume, restart and menu on the left, the volume below them, every key on the right. The buttons
    /// sit left of where the menu's column and the night's start button come up, so a double click
    /// on MAIN MENU or RESTART NIGHT cannot go on to press those.
    /// </summary>
    private static SceneObject PauseScreen(SceneObject hud, PauseToggle pause, GameManager gm)
    {
        var screen = Box("Pause Screen", hud, UiRect.Fill(), new Colour(0, 0, 0, 0.82f), active: false);
        Label("Title", screen, UiRect.At(UiAnchor.Centre, new(0, -250), new(600, 90)), Texts.Key("hud.paused"), TextStyleType.TitleBig, bold: true);
        TextButton(NightButtons.Resume, screen, UiRect.At(UiAnchor.Centre, new(-380, -130), new(280, 60)), Texts.Key("hud.resume"), pause.Resume).IsDefault = true;
        TextButton(NightButtons.RestartNight, screen, UiRect.At(UiAnchor.Centre, new(-380, -50), new(280, 60)), Texts.Key("screens.paused_restart"), gm.LevelRestart);
        TextButton(NightButtons.PauseMenu, screen, UiRect.At(UiAnchor.Centre, new(-380, 30), new(280, 60)), Texts.Key("hud.main_menu"), gm.LoadMenu);
        SettingsWidgets.VolumeRow("Pause Volume", screen, UiRect.At(UiAnchor.Centre, new(-220, 120), new(560, 44)), SoundSettings.Master);
        SettingsWidgets.KeyHelp("Pause Keys", screen, UiRect.At(UiAnchor.Centre, new(280, -10), new(420, SettingsWidgets.KeyHelpHeight)));
        return screen;
    }

    /// <summary>The card of 8:00 with the clock and the night survived, in the cards' place: the start button under it can be pressed at once.</summary>
    private static void SurvivedCard(SceneObject cards, ControlCam cc, UiText clock)
    {
        var card = Box("Night Survived", cards, CardPlace(200), new Colour(0.03f, 0.02f, 0.01f, 0.92f), active: false);
        card.GetComponent<UiImage>()!.RaycastTarget = false;
        Label("Clock", card, UiRect.At(UiAnchor.Top, new(0, 4), new(580, 120)), "8:00", TextStyleType.TitleBig, bold: true);
        var line = Label("Line", card, UiRect.At(UiAnchor.Bottom, new(0, -16), new(580, 50)), "", TextStyleType.BigContent, bold: true);
        cards.Add<NightSurvivedCard>(c =>
        {
            c.cc = cc;
            c.card = card;
            c.line = line;
            c.clock = clock;
            c.speaker = cards.Add<AudioSource>();
            c.chime = GameSounds.NightSurvived;
        });
    }

    /// <summary>
    /// The first night's list of controls: a low strip along the bottom edge, in the room below the
    /// light button and the map, so the middle of the picture stays clear. The heading on the left,
    /// the lines two to a row beside it.
    /// </summary>
    private static void ControlsHint(SceneObject hints, ControlCam cc, SceneObject officeState)
    {
        const int rows = 3;
        var panel = Box("Controls Hint", hints, UiRect.Stretch(UiAnchor.BottomLeft, UiAnchor.BottomRight,
            new(20, -HintBottom - 2 * HintPad - rows * HintRow), new(-20, -HintBottom)), Glass, active: false);
        panel.GetComponent<UiImage>()!.RaycastTarget = false;
        Label("Heading", panel, UiRect.At(UiAnchor.Left, new(16, 0), new(HintHeading - 24, 26)), Texts.Key("screens.first_night"), TextStyleType.TitleContent, UiAlignment.Left, bold: true);
        // The lines name the keys or pad buttons bound now, of the device the guard used last.
        SceneObject Line(string name, int slot, string key, params NightAction[] actions)
        {
            var line = Label(name, panel, HintSlot(slot), "", TextStyleType.Button, UiAlignment.Left).Object;
            line.Add<ControlsText>(t => t.words = (store, device) =>
                Texts.Format(key, actions.Select(a => (object)ControlNames.Bracketed(store, a, device)).ToArray()));
            return line;
        }
        var camera = Label("Hint Camera", panel, HintSlot(0), "", TextStyleType.Button, UiAlignment.Left).Object;
        camera.Add<ControlsText>(t => t.words = (store, device) => Texts.Format("input.hint_camera", device == InputDevice.Gamepad
            ? ControlNames.Bracketed(store, NightAction.PreviousCamera, device) + " / " + ControlNames.Bracketed(store, NightAction.NextCamera, device)
            : $"[1] - [{cc.OfficeView}]"));
        var office = Line("Hint Office", 1, "input.hint_office", NightAction.Office);
        var door = Line("Hint Door", 2, "input.hint_door", NightAction.LeftDoor, NightAction.RightDoor);
        var light = Line("Hint Light", 3, "input.hint_light", NightAction.Light);
        var noise = Label("Hint Static", panel, HintSlot(4), Texts.Key("watch.hint_static"), TextStyleType.Button, UiAlignment.Left).Object;
        // A canvas of their own in the hints' place of the order: what is heard is still written while the fright hides the hints.
        SoundCaptions(Layer("Captions", OverlayLayer.Hints, CaptionsRoom), cc, panel, officeState);
        hints.Add<ControlsHint>(h =>
        {
            h.cc = cc;
            h.panel = panel;
            h.cameraLine = camera;
            h.officeLine = office;
            h.doorLine = door;
            h.lightLine = light;
            h.staticLine = noise;
        });
    }

    /// <summary>The sounds' captions: up to three lines at the bottom edge, centred; above the controls list while it shows.</summary>
    private static void SoundCaptions(SceneObject canvas, ControlCam cc, params SceneObject[] keepClear)
    {
        const int rows = 3;
        const float row = 30f, width = 720f;
        var frame = Box("Sound Captions", canvas, UiRect.At(UiAnchor.Bottom, new(0, -HintBottom), new(width, rows * row), UiAnchor.Bottom));
        var lines = new SceneObject[rows];
        for (int i = 0; i < rows; i++)
        {
            lines[i] = Box($"Caption {i + 1}", frame, UiRect.Stretch(new(0, i / (float)rows), new(1, (i + 1) / (float)rows), new(0, 1), new(0, -1)), Glass, active: false);
            lines[i].GetComponent<UiImage>()!.RaycastTarget = false;
            Label("Text", lines[i], UiRect.Fill(), "", TextStyleType.Button, bold: true);
        }
        canvas.Add<SoundCaptions>(c =>
        {
            c.cc = cc;
            c.rows = lines;
            c.frame = frame.GetComponent<UiRect>();
            c.under = keepClear;
        });
    }

    private const float HintRow = 26f, HintPad = 6f, HintHeading = 230f;
    /// <summary>The strip's foot above the window's bottom edge.</summary>
    private const float HintBottom = 8f;

    /// <summary>A line's place in the strip: two columns sharing the width right of the heading, rows from the top.</summary>
    private static UiRect HintSlot(int slot)
    {
        float column = slot % 2, row = slot / 2;
        return new UiRect
        {
            AnchorMin = new(column / 2, 0f),
            AnchorMax = new((column + 1) / 2, 0f),
            OffsetMin = new(HintHeading * (1 - column / 2) + 8, HintPad + row * HintRow),
            OffsetMax = new(HintHeading * (1 - (column + 1) / 2) - 8, HintPad + (row + 1) * HintRow),
        };
    }

    private static SceneObject ResultScreen(SceneObject hud, string name, bool won, Caption title, Caption line, GameManager gm)
    {
        var screen = Box(name, hud, UiRect.Fill(), won ? Colour.White : new Colour(0.02f, 0, 0, 0.82f), active: false);
        // The last night ends at first light.
        if (won) screen.GetComponent<UiImage>()!.Sprite = MenuIcons.DawnSky;
        Label("Title", screen, UiRect.At(UiAnchor.Centre, new(0, -170), new(900, 120)), title, TextStyleType.TitleBig, bold: true);
        Box("Rule", screen, UiRect.At(UiAnchor.Centre, new(0, -108), new(420, 3)), MenuStyle.Amber);
        Label("Line", screen, UiRect.At(UiAnchor.Centre, new(0, -80), new(1000, 40)), line, TextStyleType.Text);
        if (won) Picture(ObjectNames.StarsImage, screen, UiRect.At(UiAnchor.Centre, new(0, 0), new(240, 80)), HudIcons.StarRows[0]);
        ResultButtons(screen, won, gm);
        screen.Add<ResultScreen>(r => r.won = won);
        return screen;
    }

    /// <summary>Play again (or try again) and the main menu, side by side under a result.</summary>
    internal static void ResultButtons(SceneObject screen, bool won, GameManager gm)
    {
        TextButton(NightButtons.Restart, screen, UiRect.At(UiAnchor.Centre, new(-170, 110), new(300, 64)), won ? Texts.Key("hud.play_again") : Texts.Key("hud.try_again"), gm.LevelRestart).IsDefault = true;
        TextButton(NightButtons.Menu, screen, UiRect.At(UiAnchor.Centre, new(170, 110), new(300, 64)), Texts.Key("hud.main_menu"), gm.LoadMenu);
    }
}
