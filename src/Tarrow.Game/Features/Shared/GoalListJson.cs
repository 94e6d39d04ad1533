using System.Text.Json.Serialization;

namespace Tarrow.LiveOps;

/// <summary>Reads the designer's lists of achievements and diary tasks.</summary>
[JsonSourceGenerationOptions(UseStringEnumConverter = true, RespectRequiredConstructorParameters = true)]
[JsonSerializable(typeof(AchievementGroupSettings[]), TypeInfoPropertyName = "Achievements")]
[JsonSerializable(typeof(QuestSettings))]
internal sealed partial class GoalListJson : JsonSerializerContext;
