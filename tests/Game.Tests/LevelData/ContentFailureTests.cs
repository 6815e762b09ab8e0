/*
 * Breaks one content file at a time and checks how the game start reports it. The cases pair each
 * fault with both start scenes; the file is overwritten or deleted in a TempContent before the
 * runtime is created on that folder. A normal start must record a load error and end in the error
 * scene, with file, field and reason in its texts. A headless start has to throw the
 * DataAssetException to its caller instead.
 */
using Engine.Logging;
using Engine.Testing;
using Engine.UI;
using Game.Scenes;

namespace Game.Tests.LevelData;

/// <summary>Broken content at start: the error screen names the fault, nothing half-built runs on, the start reports failure.</summary>
public class ContentFailureTests
{
    /// <summary>A file of the shipped content replaced by <paramref name="Json"/>, or removed when it is null.</summary>
    public sealed record Fault(string Name, string Path, string? Json, string Field, string Reason)
    {
        /// <summary>
        /// A record would otherwise print all its values, JSON included, wherever a case is shown
        /// by name.
        /// </summary>
        public override string ToString() => Name;
    }

    public static TheoryData<Fault, string> Cases()
    {
        // A fault in one value names its field; a file that is cut short or missing has none to
        // name, hence "(the whole file)". "LineNumber" comes from the JSON parser's own message,
        // and the height of 16 breaks the limit of 14.
        var faults = new Fault[]
        {
            new("board too high", "Board/BoardSizes/Board8x10",
                """{ "$asset": "BoardSizeSO", "targetSize": [4, 5], "boardSize": [8, 16], "oneTargetSize": [2, 2] }""",
                "boardSize", "at most 14 fit the screen"),
            new("level file cut short", "Levels/Level001", """{ "$asset": "LevelSO", "matchingCount": """,
                "(the whole file)", "LineNumber"),
            new("repeated key", "Board/Shapes/Single", """{ "$asset": "ShapeSO", "shapeData": ["X"], "colorOfShape": 1, "colorOfShape": 2 }""",
                "$.colorOfShape", "stated more than once"),
            new("no level list", LevelContent.LevelListPath, null, "(the whole file)", "no LevelManagerSO asset here"),
        };
        var data = new TheoryData<Fault, string>();
        foreach (var fault in faults)
            foreach (var scene in new[] { GameBoot.BootScene, GameBoot.MainScene })
                data.Add(fault, scene);
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Broken_content_shows_the_error_screen_with_file_field_and_reason(Fault fault, string startScene)
    {
        using var content = new TempContent();
        if (fault.Json is { } json) content.Write(fault.Path, json);
        else File.Delete(content.FileOf(fault.Path));
        using var log = new CaptureSink();
        using var h = new HeadlessRuntime(contentRoot: content.Root);

        GameBoot.Start(h.Runtime, startScene);
        Assert.True(h.StepUntil(() => h.Runtime.Scenes.LoadError != null, 120), "the broken content was not noticed");
        // Thirty more steps after the error give any half-built scene time to log an exception or
        // set LevelManager.Instance, which the checks below rule out.
        h.Step(30);

        Assert.Equal(GameBoot.ErrorScene, h.Runtime.Scenes.ActiveScene.Name);
        Assert.DoesNotContain(h.Runtime.Scenes.LoadedScenes, s => s.Name is GameBoot.BootScene or GameBoot.MainScene);
        var shown = string.Join("\n", h.Runtime.FindObjectsOfType<Text>().Select(t => t.Value));
        Assert.Contains(ErrorSceneBuilder.Title, shown);
        Assert.Contains("File: " + content.FileOf(fault.Path), shown);
        Assert.Contains("Field: " + fault.Field, shown);
        Assert.Contains(fault.Reason, shown);
        Assert.Empty(log.Messages(LogType.Exception));
        Assert.Null(LevelManager.Instance);
    }

    [Fact]
    public void A_headless_start_on_broken_content_throws_the_fault()
    {
        using var content = new TempContent();
        content.Write("Board/Shapes/Single", """{ "$asset": "ShapeSO", "shapeData": null, "colorOfShape": 1 }""");
        using var h = new HeadlessRuntime(contentRoot: content.Root);

        var e = Assert.Throws<Engine.Assets.DataAssetException>(() => GameBoot.StartHeadless(h.Runtime));
        Assert.Equal((content.FileOf("Board/Shapes/Single"), "shapeData"), (e.File, e.Field));
    }
}
