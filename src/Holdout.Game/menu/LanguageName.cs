namespace Holdout.Game.Menu;

/// <summary>Keys of the translation dictionaries.</summary>
public enum LanguageName
{
    TiengViet = 0,
    English = 1,
    ThaiLand = 2,
    Info = 3,
}
