/*
 * Builds the daily-reward panel: a large card for today above a strip holding the week's cards in
 * pages. Build fills an array of card images indexed by day and an array of page objects, then
 * hands the first to DailyReward and the second to SwipePager, which also gets the strip's
 * SimpleSwipe. The pages all fill the same strip and so lie on top of each other.
 */
using System.Numerics;

namespace Ambermoor.Game.Builders.Menu;

/// <summary>
/// The daily-reward corner of the title screen: today's card large, and the week's cards in
/// pages of a few that a sideways swipe turns.
/// </summary>
internal static class DailyPanel
{
    public const int Days = 7;
    private const int PerPage = 3;
    private static readonly Vector2 CardSize = new(72, 72);
    /// <summary>The card grows from its corner with the interface size, as far as the column's buttons beside it leave room.</summary>
    private const float CardGrowth = 1.2f;

    public static void Build(SceneObject parent)
    {
        var panel = MenuWidgets.Box("DailyReward", parent, UiRect.At(UiAnchor.BottomLeft, new(24, -24), new(300, 330)), MenuStyle.Panel.WithAlpha(0.85f))
            .Grows(CardGrowth);
        MenuWidgets.Label("Heading", panel, UiRect.At(UiAnchor.Top, new(0, 12), new(280, 30)), Texts.Key("daily.title"), TextStyleType.Button, bold: true);
        // Day 1 is only the starting picture; DailyReward receives the image below.
        var today = MenuWidgets.Picture("Today", panel, UiRect.At(UiAnchor.Top, new(0, 48), new(100, 100)), MenuIcons.DayCard(1));
        MenuWidgets.Label("TodayLabel", panel, UiRect.At(UiAnchor.Top, new(0, 150), new(280, 26)), Texts.Key("daily.day", 1), TextStyleType.Text);

        var strip = MenuWidgets.Box("Week", panel, UiRect.At(UiAnchor.Top, new(0, 188), new(280, 96)));
        var days = new UiImage?[Days];
        // Division rounded up, so a partly filled page still counts: (7 + 3 - 1) / 3 = 3 pages.
        var pages = new SceneObject[(Days + PerPage - 1) / PerPage];
        for (int p = 0; p < pages.Length; p++)
        {
            pages[p] = MenuWidgets.Box("Page" + (p + 1), strip, UiRect.Fill());
            // The second condition ends the last page early: page 3 starts at index 6 and holds
            // day 7 alone.
            for (int k = 0; k < PerPage && p * PerPage + k < Days; k++)
            {
                // Days count from 1 and the array from 0: the middle card of the second page is 3
                // + 1 + 1 = day 5, stored at index 4.
                int day = p * PerPage + k + 1;
                // Centres three cards on the strip, at offsets -86, 0 and 86; the k - 1 assumes
                // three per page, so changing PerPage means changing this too.
                var at = new Vector2((k - 1) * (CardSize.X + 14), 0);
                days[day - 1] = MenuWidgets.Picture("Day" + day, pages[p], UiRect.At(UiAnchor.Top, at, CardSize), MenuIcons.DayCard(day));
                MenuWidgets.Label("Label", days[day - 1]!.Object, UiRect.At(UiAnchor.Bottom, new(0, 22), new(90, 22)), Texts.Key("daily.day", day), TextStyleType.Button);
            }
        }
        MenuWidgets.Label("Hint", panel, UiRect.At(UiAnchor.Bottom, new(0, -8), new(280, 24)), Texts.Key("daily.swipe"), TextStyleType.Text);

        panel.Add<DailyReward>(d => { d.dayImages = days; d.todayImage = today; });
        var swipe = strip.Add<SimpleSwipe>(s => s.isUnscaledDeltaTime = true);
        strip.Add<SwipePager>(s => { s.swipe = swipe; s.area = panel.GetComponent<UiRect>(); s.pages = pages; });
    }
}
