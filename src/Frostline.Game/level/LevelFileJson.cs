using System.Text.Json;
using System.Text.Json.Serialization;

namespace Frostline.Game.level;

/// <summary>
/// How level files are read: comments and trailing commas allowed, unknown names refused. The
/// reader is generated at build time, so a native build needs no reflection to read a level.
/// </summary>
[JsonSourceGenerationOptions(AllowTrailingCommas = true, ReadCommentHandling = JsonCommentHandling.Skip,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow)]
[JsonSerializable(typeof(LevelFile))]
internal sealed partial class LevelFileJson : JsonSerializerContext
{
}
