/*
 * Holds the shipped levels to the design of the game's progression. Levels loads the validated
 * list, and the small helpers below it turn a level into its obstacle kinds, its shapes and its
 * runs of gates, which Has combines into named yes-or-no features. The tests then ask on which
 * level a feature first occurs, how simple the opening levels are, whether the tutorial and
 * booster levels fit their steps, and how boss levels differ from the rest. Level numbers in test
 * data start at 1, while list positions and the StartLevelIndex values start at 0. A change to a
 * level file can therefore fail a test here even when the level is valid.
 */
using Engine.Assets;
using Engine.Mathematics;
using Engine.Testing;

namespace Game.Tests.LevelData;

/// <summary>The shipped level list as a player meets it: each feature first appears on its level, the early levels stay simple.</summary>
public class LevelListTests
{
    private static List<LevelSO> Levels()
    {
        // The runtime ends when this method returns, so callers work on the loaded assets without
        // it; the list is copied before that happens.
        using var h = new HeadlessRuntime();
        return LevelContent.LoadLevelList().LevelSOLs.ToList();
    }

    private static IEnumerable<TargetSO> Kinds(LevelSO level)
    {
        // Gives one entry for each filled cell, so a kind placed five times comes five times.
        // Starting obstacles come before entering ones, and a grid that is not set adds nothing.
        foreach (var grid in new[] { level.initialTargets, level.targetGrid })
        {
            if (grid == null) continue;
            foreach (var kind in grid)
                if (kind != null) yield return kind;
        }
    }

    private static IEnumerable<BubbleData> Shapes(LevelSO level) => level.patternDatas.SelectMany(p => p.bubbleDatas);

    /// <summary>The runs of one gate factor over neighbouring obstacle columns, as (first column, last column).</summary>
    private static List<(int First, int Last)> GateRuns(LevelSO level)
    {
        var runs = new List<(int, int)>();
        var gates = level.multiplierGates;
        for (var c = 0; c < gates.Count; c++)
        {
            // A factor of 0 or less marks a column without a gate and so ends a run.
            if (gates[c] <= 0) continue;
            // The inner loop moves c itself to the end of the run, so the outer loop goes on with
            // the column after it. Factors 2, 2, 3, 0, 2 give the runs (0, 1), (2, 2) and (4, 4):
            // a change of factor starts a new run even without a gap.
            var first = c;
            while (c + 1 < gates.Count && gates[c + 1] == gates[first]) c++;
            runs.Add((first, c));
        }
        return runs;
    }

    /// <summary>
    /// The names must match the test data letter for letter; an unknown one throws, so a misspelt
    /// feature is not taken for one that no level has. For gates, each run is paired with the next:
    /// runs (0, 1) and (2, 2) are side by side because 2 = 1 + 1, while (2, 2) and (4, 4) are apart
    /// because 4 &gt; 2 + 1. One level can have both.
    /// </summary>
    private static bool Has(LevelSO level, string feature) => feature switch
    {
        "two-layer shapes" => Shapes(level).Any(b => b.shapeSO!.colorOfShape == 1 && b.shapeSO.layerAmount >= 2),
        "two-colour shapes" => Shapes(level).Any(b => b.shapeSO!.colorOfShape == 2),
        "a gate" => GateRuns(level).Count > 0,
        "two gates side by side" => GateRuns(level) is var runs && runs.Zip(runs.Skip(1)).Any(p => p.Second.First == p.First.Last + 1),
        "two gates apart" => GateRuns(level) is var runs && runs.Zip(runs.Skip(1)).Any(p => p.Second.First > p.First.Last + 1),
        "bombs" => Kinds(level).Any(k => k is TargetSOBomb),
        "coin obstacles" => Kinds(level).Any(k => k is TargetSOCoin),
        "horizontal rockets" => Kinds(level).OfType<TargetSORocket>().Any(r => r.obstacleRocketObjectStruct.rocketDirection == TargetSORocket.RocketDirection.Horizontal),
        "vertical rockets" => Kinds(level).OfType<TargetSORocket>().Any(r => r.obstacleRocketObjectStruct.rocketDirection == TargetSORocket.RocketDirection.Vertical),
        "two-cell blocks" => Kinds(level).Any(k => k.targetType == TargetType.Normal && k.size.x * k.size.y == 2),
        "Coin level" => level.levelType == LevelType.Coin,
        "Boss level" => level.levelType == LevelType.Boss,
        _ => throw new ArgumentException(feature),
    };

    [Theory]
    [InlineData("two-layer shapes", 4)]
    [InlineData("a gate", 5)]
    [InlineData("two-colour shapes", 6)]
    [InlineData("bombs", 7)]
    [InlineData("Coin level", 8)]
    [InlineData("coin obstacles", 8)]
    [InlineData("horizontal rockets", 9)]
    [InlineData("two-cell blocks", 10)]
    [InlineData("two gates side by side", 10)]
    [InlineData("Boss level", 11)]
    [InlineData("vertical rockets", 12)]
    [InlineData("two gates apart", 13)]
    public void Each_feature_first_occurs_on_its_level_and_comes_back_later(string feature, int firstLevel)
    {
        var levels = Levels();
        // Collects the numbers of all levels with the feature in rising order, so the first entry
        // is where a player meets it and a second entry means that it comes back.
        var numbers = Enumerable.Range(1, levels.Count).Where(n => Has(levels[n - 1], feature)).ToList();
        // Must come before the next check, which reads the first entry and would throw an index
        // error on an empty list.
        Assert.NotEmpty(numbers);
        Assert.Equal(firstLevel, numbers[0]);
        Assert.True(numbers.Count >= 2, $"{feature} only on level {firstLevel}");
    }

    [Theory]
    [InlineData(1, 2)]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    public void The_first_levels_are_normal_with_one_colour_shapes_a_low_count_and_plain_blocks(int number, int colours)
    {
        var level = Levels()[number - 1];
        Assert.Equal(LevelType.Normal, level.levelType);
        Assert.InRange(level.matchingCount, 1, 10);
        // A layer amount of 0 passes along with 1, as both stay below the two layers that Has
        // looks for.
        Assert.All(Shapes(level), b => Assert.True(b.shapeSO!.colorOfShape == 1 && b.shapeSO.layerAmount <= 1, b.shapeSO.AssetPath));
        Assert.Equal(colours, Shapes(level).SelectMany(b => b.colorSOs).Distinct().Count());
        // The exact type is compared because bombs, coins and rockets derive from TargetSO and
        // would pass a plain type test.
        Assert.All(Kinds(level), k => Assert.True(k.GetType() == typeof(TargetSO) && k.size == int2.one, k.AssetPath));
        Assert.Empty(GateRuns(level));
    }

    /// <summary>Pieces of the first dock's commonest colour: enough for a match means the first shapes can match where they are guided.</summary>
    private static int FirstDockPiecesOfOneColour(LevelSO level) =>
        level.patternDatas[0].bubbleDatas.Take(LevelValidator.DockHolders)
            .Where(b => b.shapeSO!.colorOfShape == 1)
            .GroupBy(b => b.colorSOs[0])
            .Select(g => g.Sum(b => b.shapeSO!.PieceCount))
            .DefaultIfEmpty(0)
            .Max();

    [Fact]
    public void The_tutorial_levels_hold_what_their_steps_show()
    {
        var levels = Levels();
        var first = levels[FTUEController_1.StartLevelIndex];
        // The guided first shapes, laid together at the centre, make the first match in one colour.
        Assert.True(Shapes(first).SelectMany(b => b.colorSOs).Distinct().Count() <= 2);
        // Compares only the first colour of each shape, over the whole first pattern and not just
        // the shapes that fit the dock.
        Assert.Single(first.patternDatas[0].bubbleDatas.Select(b => b.colorSOs[0]).Distinct());
        // The helper adds up pieces by colour over the shapes that fill the dock at the start,
        // leaves out two-colour shapes, and takes the largest sum. Shapes of 4, 4 and 3 pieces in
        // one colour give 11, enough for a count of 10; in two colours, 4 + 4 and 3, they give
        // only 8. With no one-colour shape the result is 0.
        Assert.True(FirstDockPiecesOfOneColour(first) >= first.matchingCount);
        // The second level's step holds its first push.
        Assert.True(levels[FTUEController_2.StartLevelIndex].isMoveDown);
        // The steps that hold the first match need one early.
        foreach (var index in new[] { FTUEController_4.StartLevelIndex, FTUEController_6.StartLevelIndex })
            Assert.True(FirstDockPiecesOfOneColour(levels[index]) >= levels[index].matchingCount, $"level {index + 1}");
        // The combo step's level has two-layer shapes in its first dock.
        Assert.Contains(levels[FTUEController_6.StartLevelIndex].patternDatas[0].bubbleDatas, b => b.shapeSO!.layerAmount >= 2);
        // The bigger-boards step comes on the first bigger board with a higher count.
        var bigger = levels[FTUEController_3.StartLevelIndex];
        // Both comparisons are strict and cover each level before the step, so widening an earlier
        // board or raising its count to the same value breaks the step's claim to be the first.
        Assert.All(levels.Take(FTUEController_3.StartLevelIndex), l =>
        {
            Assert.True(l.boardSize.x < bigger.boardSize.x);
            Assert.True(l.matchingCount < bigger.matchingCount);
        });
    }

    [Fact]
    public void Every_booster_unlocks_within_the_first_ten_levels()
    {
        var count = Levels().Count;
        // The upper bound also follows the length of the list, so a booster cannot unlock on a
        // level that does not exist.
        foreach (var unlock in new[] { BoosterButtonBuilder.FreezeUnlockLevel, BoosterButtonBuilder.X2UnlockLevel, BoosterButtonBuilder.RefreshUnlockLevel })
            Assert.InRange(unlock, 1, Math.Min(10, count));
    }

    [Fact]
    public void A_boss_level_stands_still_with_bosses_tougher_than_any_block_of_the_list()
    {
        var levels = Levels();
        // The greatest health of any non-boss obstacle in the whole list, not just in boss levels.
        // Making an ordinary block tougher anywhere can therefore fail the boss check below.
        var toughestBlock = levels.SelectMany(Kinds).Where(k => k.targetType != TargetType.Boss).Max(k => k.quantity);
        var bosses = levels.Where(l => l.levelType == LevelType.Boss).ToList();
        Assert.True(bosses.Count >= 2);
        // The list has to end on a boss level, so a level added at the end must be one too or go
        // in before it.
        Assert.Equal(LevelType.Boss, levels[^1].levelType);
        Assert.All(bosses, level =>
        {
            Assert.False(level.isMoveDown);
            var boss = Kinds(level).Where(k => k.targetType == TargetType.Boss).ToList();
            // At least one boss must cover 2 by 2 cells; the next check lets the others be 2 by 1
            // as well.
            Assert.Contains(boss, k => k.size == new int2(2, 2));
            Assert.All(boss, k => Assert.True(k.size == new int2(2, 2) || k.size == new int2(2, 1), k.AssetPath));
            Assert.All(boss, k => Assert.True(k.quantity > toughestBlock, k.AssetPath));
        });
        // The other direction of the rule: boss obstacles may not stand in a level of another
        // type.
        Assert.All(levels.Where(l => l.levelType != LevelType.Boss), l => Assert.DoesNotContain(Kinds(l), k => k.targetType == TargetType.Boss));
    }

    [Fact]
    public void Every_level_file_is_in_the_list_and_passes_the_validator()
    {
        using var h = new HeadlessRuntime();
        var list = LevelContent.LoadLevelList();
        // Builds asset paths from file names, without folder root and extension, so that they
        // compare with AssetPath. The list asset is taken out because it is not a level.
        var files = Directory.EnumerateFiles(Path.Combine(AssetDatabase.DefaultContentRoot, "Levels"), "Level*.json")
            .Select(f => "Levels/" + Path.GetFileNameWithoutExtension(f))
            .Where(p => p != LevelContent.LevelListPath)
            .Order()
            .ToList();
        // Sorting both sides leaves the playing order free, but a level file missing from the
        // list, or a level listed twice, still fails.
        Assert.Equal(files, list.LevelSOLs.Select(l => l.AssetPath).Order());
        var validator = LevelContent.CreateValidator();
        Assert.All(files, path => Assert.Empty(validator.Validate(Resources.Load<LevelSO>(path)!)));
    }
}
