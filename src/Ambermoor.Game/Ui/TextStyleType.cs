namespace Ambermoor.Game.Ui;

/// <summary>The kinds of interface text; a kind's number is its entry in the style table.</summary>
public enum TextStyleType
{
    TitleBig = 0,
    TitleContent = 1,
    Text = 2,
    Button = 3,
    BigContent = 4,
    BigButton = 5,
}
