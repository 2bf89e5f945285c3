using System.Text.Json.Serialization;
using Brimvale.LocalServer.Accounts;
using Brimvale.LocalServer.Rules;

namespace Brimvale.LocalServer.Storage;

/// <summary>The JSON form of the rules file and of a stored player, generated at build time to keep start-up short.</summary>
[JsonSourceGenerationOptions(
    Converters = [typeof(StoredTimeConverter)],
    GenerationMode = JsonSourceGenerationMode.Metadata,
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    RespectNullableAnnotations = true,
    RespectRequiredConstructorParameters = true,
    UseStringEnumConverter = true)]
[JsonSerializable(typeof(GameRules))]
[JsonSerializable(typeof(Player))]
internal sealed partial class StoredJson : JsonSerializerContext;
