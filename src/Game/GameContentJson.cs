using System.Text.Json.Serialization;
using Engine.Assets;
using Game;

[assembly: ContentTypes(typeof(GameContentJson))]

namespace Game;

/// <summary>Generated JSON metadata of the data assets the game's content holds, read without reflection.</summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(LevelManagerSO))]
[JsonSerializable(typeof(LevelSO))]
[JsonSerializable(typeof(ShapeSO))]
[JsonSerializable(typeof(ShapeManagerSO))]
[JsonSerializable(typeof(TargetSO))]
[JsonSerializable(typeof(TargetSOBomb))]
[JsonSerializable(typeof(TargetSOCoin))]
[JsonSerializable(typeof(TargetSORocket))]
[JsonSerializable(typeof(TargetSORocketConfig))]
[JsonSerializable(typeof(TargetManagerSO))]
[JsonSerializable(typeof(ColorSO))]
[JsonSerializable(typeof(ColorManagerSO))]
[JsonSerializable(typeof(ColorMappingSO))]
[JsonSerializable(typeof(BoardSizeSO))]
[JsonSerializable(typeof(BoardSizeManagerSO))]
[JsonSerializable(typeof(LevelTypeDefinerSO))]
[JsonSerializable(typeof(ObstacleSO))]
[JsonSerializable(typeof(BoardData))]
[JsonSerializable(typeof(PlayerAchievedLevelIndex))]
[JsonSerializable(typeof(QuorvGames.Template.SoundLibrarySO))]
[JsonSerializable(typeof(CurrencySO))]
[JsonSerializable(typeof(CurrencyDictionarySO))]
[JsonSerializable(typeof(InternalLoggerSetting))]
[JsonSerializable(typeof(PPrefIntVariable))]
[JsonSerializable(typeof(PPrefBoolVariable))]
[JsonSerializable(typeof(PPrefFloatVariable))]
[JsonSerializable(typeof(PPrefStringVariable))]
[JsonSerializable(typeof(TermTable))]
[JsonSerializable(typeof(GameDataSO))]
[JsonSerializable(typeof(AnimationConfigSO))]
[JsonSerializable(typeof(CurrencyEmitterConfigSO))]
[JsonSerializable(typeof(QuorvGames.MixerVolumeControl))]
[JsonSerializable(typeof(RangeFloatProgressSO))]
[JsonSerializable(typeof(RangeIntVariable))]
[JsonSerializable(typeof(RangeIntProgressSO))]
[JsonSerializable(typeof(RangeFloatVariable))]
[JsonSerializable(typeof(Game.Scenes.Demos.RewardsDemoSavedDataSO))]
[JsonSerializable(typeof(DayBasedRewardSO))]
[JsonSerializable(typeof(TimeBasedRewardSO))]
[JsonSerializable(typeof(LevelProgressFeaturesSO))]
[JsonSerializable(typeof(BoosterBuyPopupDataSO))]
internal sealed partial class GameContentJson : JsonSerializerContext
{
}
