namespace Ambermoor.Engine.Automation;

/// <summary>Script names match exactly first, then ignoring letter case, so "filltext" still finds "FillText".</summary>
internal static class NameMatch
{
    public static List<T> All<T>(IEnumerable<T> items, Func<T, string> name, string wanted)
    {
        var list = items as IList<T> ?? items.ToList();
        var exact = list.Where(i => name(i) == wanted).ToList();
        return exact.Count > 0 ? exact : list.Where(i => string.Equals(name(i), wanted, StringComparison.OrdinalIgnoreCase)).ToList();
    }

    public static T? First<T>(IEnumerable<T> items, Func<T, string> name, string wanted) where T : class =>
        All(items, name, wanted).FirstOrDefault();
}
