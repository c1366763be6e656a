namespace Ambermoor.Game.Lang;

/// <summary>Interface languages a flag can stand for; only those the game has texts for are offered.</summary>
public enum Languages
{
    EN, RU, AL, AR, CN, DE, DK, ES, FL, FR, ID, IL, IN, IT, JP, KR, MY, NL, PH, PL, PT, RO, SE, TH, TR, UA, VN,
}
