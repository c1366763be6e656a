namespace Ambermoor.Game.Ui;

/// <summary>The daily-reward panel: shows today's picture, which is always the first day's (nothing is granted or stored).</summary>
public sealed class DailyReward : Behaviour
{
    public UiImage?[] dayImages = Array.Empty<UiImage?>();
    public UiImage? todayImage;
    public int currentDay;

    protected override void SetUp()
    {
        GetCurrentDay();
        if (todayImage is not null && currentDay < dayImages.Length && dayImages[currentDay] is { } day) todayImage.Sprite = day.Sprite;
    }

    private void GetCurrentDay() => currentDay = 0;
}
