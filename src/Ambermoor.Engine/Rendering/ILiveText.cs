namespace Ambermoor.Engine.Rendering;

/// <summary>A text that changes more often than anyone looks at it: it is made only when read.</summary>
public interface ILiveText
{
    string Text { get; }
}
