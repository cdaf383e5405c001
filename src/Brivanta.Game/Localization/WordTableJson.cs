using System.Text.Json.Serialization;

namespace Brivanta.Game.Localization;

/// <summary>
/// The reader of the word tables, made when the game is built. PERF: the serializer would otherwise work it out by
/// reflection the first time it is used, which costs start-up about as much as a thousand match frames.
/// </summary>
[JsonSerializable(typeof(LanguageScriptable))]
internal sealed partial class WordTableJson : JsonSerializerContext;
