namespace Holdout.Game.Data;

/// <summary>Folders that callers put in front of the picture and model names of <see cref="Mapping"/>.</summary>
public static class ResourceFolders
{
    /// <summary>Item, boost and money pictures.</summary>
    public const string ITEM_SPRITES = "UI/XaiChung/";
    /// <summary>Gun pictures of the shops.</summary>
    public const string GUN_SPRITES = "UI/WeaponInShop/";
    /// <summary>Gun models turned on the weapon shop's stand.</summary>
    public const string GUN_MODELS = "WeaponInShop/";
    /// <summary>Mission pictures, named after the map's scene.</summary>
    public const string MAP_PICTURES = "UI/HinhChupMap/";
    /// <summary>The store's larger currency-pack pictures.</summary>
    public const string PACK_SPRITES = "UI/GiaoDienNap/";
}
