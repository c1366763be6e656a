using System.Globalization;

namespace Ambermoor.Game.Flow;

/// <summary>
/// What the game itself ever stores under each key. A saved file edited by hand or damaged may hold
/// other values; those are mended once, when the store is opened, so that none of them can crash a
/// set-up, open a locked level or night, or flip a setting. Counts are clamped into range; flags,
/// settings and progress markers are treated as absent, so the game's own default applies.
/// </summary>
public static class StoredValueRules
{
    public enum Mend { Clamp, Absent }

    /// <summary>One rule: a key, or a key prefix followed by a level number, with its range.</summary>
    public sealed record Rule(string Key, bool IsPrefix, int Min, int Max, Mend Mend)
    {
        public bool Matches(string key) =>
            IsPrefix
                ? key.Length > Key.Length && key.StartsWith(Key, StringComparison.Ordinal) && key[Key.Length..].All(char.IsAsciiDigit)
                : key == Key;
    }

    public static readonly IReadOnlyList<Rule> Rules = new Rule[]
    {
        new(SaveKeys.Battery, false, 0, ControlCam.MaxBatteries, Mend.Clamp),
        new(SaveKeys.Money, false, 0, int.MaxValue, Mend.Clamp),
        new(SaveKeys.Gold, false, 0, int.MaxValue, Mend.Clamp),
        new(SaveKeys.LevelStarsPrefix, true, -1, 3, Mend.Absent),
        new(SaveKeys.BestStarsPrefix, true, 0, 3, Mend.Absent),
        new(SaveKeys.LevelMax, false, 1, 99, Mend.Absent),
        new(SaveKeys.LevelCurrent, false, 0, 99, Mend.Absent),
        new(SaveKeys.PlayedLevel, false, 0, 99, Mend.Absent),
        new(SaveKeys.LevelEnded, false, 0, 99, Mend.Absent),
        new(SaveKeys.Sound, false, 0, 1, Mend.Absent),
        new(SaveKeys.Pause, false, 0, 1, Mend.Absent),
        new(SaveKeys.Mode, false, 0, 1, Mend.Absent),
        new(SaveKeys.GameMode, false, 0, 4, Mend.Absent),
        new(SaveKeys.GdprConfirmed, false, 0, 1, Mend.Absent),
        new(SaveKeys.GdprChecked, false, 0, 1, Mend.Absent),
        new(SaveKeys.ComfortBrightness, false, ComfortSettings.MinBrightness, ComfortSettings.MaxBrightness, Mend.Clamp),
        new(SaveKeys.ComfortInterfaceSize, false, ComfortSettings.MinInterfaceSize, ComfortSettings.MaxInterfaceSize, Mend.Clamp),
    };

    /// <summary>Mends every out-of-range value; one warning line names each key and what was done.</summary>
    public static void Apply(IKeyValueStore store, Action<LogLevel, string> report)
    {
        var mended = new List<string>();
        foreach (var (key, value) in store.Snapshot())
        {
            var rule = Rules.FirstOrDefault(r => r.Matches(key));
            if (rule is null || (value >= rule.Min && value <= rule.Max)) continue;
            string was = value.ToString(CultureInfo.InvariantCulture);
            if (rule.Mend == Mend.Clamp)
            {
                int fixedValue = Math.Clamp(value, rule.Min, rule.Max);
                store.SetInt(key, fixedValue);
                mended.Add($"'{key}' {was} set to {fixedValue.ToString(CultureInfo.InvariantCulture)}");
            }
            else
            {
                store.DeleteKey(key);
                mended.Add($"'{key}' {was} treated as unset");
            }
        }
        if (mended.Count > 0)
            report(LogLevel.Warning, "Saved values outside what the game stores were mended: " + string.Join(", ", mended) + ".");
    }
}
