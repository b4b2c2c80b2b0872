using System.Text.Json.Serialization;

namespace Game;

/// <summary>
/// What reading the replies at the end of a game needs to know of their types, written out when the game is compiled.
/// Worked out by reflection at the first rise on a list, it left some 0.3 MB of garbage.
/// </summary>
/// <remarks>These replies are only read, so the order of their members does not matter here.</remarks>
[JsonSourceGenerationOptions(IncludeFields = true, GenerationMode = JsonSourceGenerationMode.Metadata)]
[JsonSerializable(typeof(Parent_ServerPostScoreResult))]
[JsonSerializable(typeof(PersonalNeighborRankData))]
internal sealed partial class ReplyJson : JsonSerializerContext;
