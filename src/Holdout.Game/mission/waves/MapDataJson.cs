using System.Text.Json.Serialization;

namespace Holdout.Game.Mission;

/// <summary>
/// The map document's shape compiled at build time: the reader's first level would otherwise build it by
/// reflection on the start's first frames (about 50 ms).
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true, PropertyNameCaseInsensitive = false)]
[JsonSerializable(typeof(MapDataParser.Map))]
internal sealed partial class MapDataJson : JsonSerializerContext
{
}
