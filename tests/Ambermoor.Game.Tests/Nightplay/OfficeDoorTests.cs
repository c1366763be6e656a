namespace Ambermoor.Game.Tests.Nightplay;

/// <summary>A door shut in a performer's face keeps it out of the office, in the real scene.</summary>
public sealed class OfficeDoorTests
{
    private const float AtTheDoor = 2f;
    private const int HoldFrames = 3000;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void ADoorShutOnAPerformerAtIt_KeepsThatPerformerOut(int seed)
    {
        var run = new NightRun(seed).OpenNight();
        run.StartNight();
        // The wanderer has its own door test; here only the performers come, all let out at once.
        Scenes.FindOfType<Enemy>()!.Object.SetActive(false);
        foreach (var spawner in run.Spawners)
        {
            spawner.bot!.SetActive(true);
            spawner.Object.SetActive(false);
        }
        botcontroller? atDoor = null;
        bool left = false;
        Assert.True(run.PlayUntil(() => atDoor is not null, 12_000, r =>
        {
            // Only one on its last stretch, headed into the office, puts the door to the test.
            foreach (var p in r.Performers.Where(p => p.Object.ActiveSelf && p.CurZone == p.WPzone.Length - 1))
            {
                if (NightRun.DistanceToDoorway(p.Transform.Position, FloorPlan.LeftDoorway) < AtTheDoor) { atDoor = p; left = true; }
                else if (NightRun.DistanceToDoorway(p.Transform.Position, FloorPlan.RightDoorway) < AtTheDoor) atDoor = p;
            }
        }), "nobody came to a door");
        Assert.False(run.Lost);

        // Shut the door it stands at, and the other one too, so nobody else ends the night early;
        // a full meter lets both doors hold for the whole test.
        run.Cc.energy!.FillAmount = 1f;
        run.Click(left ? NightButtons.LeftDoor : NightButtons.RightDoor);
        run.Click(left ? NightButtons.RightDoor : NightButtons.LeftDoor);
        var doorway = left ? FloorPlan.LeftDoorway : FloorPlan.RightDoorway;
        bool wantedIn = false;
        float nearest = float.MaxValue;
        for (int i = 0; i < HoldFrames; i++)
        {
            run.Host.Step();
            var p = atDoor!.Transform.Position;
            Assert.True(atDoor.Object.ActiveSelf && !NightRun.InsideOffice(p), $"{atDoor.Model} got into the office at {p} behind a shut door");
            wantedIn |= atDoor.CurZone == atDoor.WPzone.Length - 1;
            nearest = Math.Min(nearest, NightRun.DistanceToDoorway(p, doorway));
        }

        Assert.True(wantedIn, $"{atDoor!.Model} never headed for the office, so the door was not tested");
        Assert.False(run.Lost);
        Assert.True(run.Cc.closeL && run.Cc.closeR);
        Assert.True(run.Energy > 0f);
        Assert.True(nearest < AtTheDoor);
    }
}
