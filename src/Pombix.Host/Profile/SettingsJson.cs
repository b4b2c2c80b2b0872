using System.Text.Json;
using System.Text.Json.Serialization;

namespace Pombix.Host;

/// <summary>
/// What the serializer knows of <see cref="Settings"/>, made when the program is built: read at run time by
/// reflection, it took longer than the rest of reading the settings.
/// </summary>
[JsonSourceGenerationOptions(JsonSerializerDefaults.Web, RespectNullableAnnotations = true)]
[JsonSerializable(typeof(Settings))]
internal sealed partial class SettingsJson : JsonSerializerContext;
