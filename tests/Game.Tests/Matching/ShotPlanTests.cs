/*
 * Checks how a match turns bubbles into volleys of shots at obstacles, first as a plan and then as
 * it plays out. The theory builds a board from text, places obstacles, runs one match and compares
 * the planned piece-to-target pairs, written as a string, without stepping a frame. The fact steps
 * one match through its flight and records when pieces fire, when labels drop and when obstacles
 * break. Both rely on obstacles being placed before the match, because targets are chosen while it
 * runs.
 */
using Engine.Mathematics;

namespace Game.Tests.Matching;

public class ShotPlanTests
{
    /// <summary>Obstacles "column,row,health" separated by ';', named A, B, … in that order.</summary>
    private static List<Obstacle> PlaceObstacles(MatchFixture fixture, string obstacles)
    {
        // List order gives the letters: the first entry becomes A, the second B. An empty string
        // has to return early, since splitting it still yields one empty entry, which int.Parse
        // would reject.
        var placed = new List<Obstacle>();
        if (obstacles.Length == 0) return placed;
        foreach (var entry in obstacles.Split(';'))
        {
            var n = entry.Split(',').Select(int.Parse).ToArray();
            placed.Add(fixture.PlaceObstacle(n[0], n[1], n[2]));
        }
        return placed;
    }

    /// <summary>"column: x,y>T …" per running volley, T the obstacle's letter or '-' for none.</summary>
    private static string PlanOf(MatchFixture fixture, List<Obstacle> obstacles) =>
        string.Join(" | ", fixture.Board.Volleys.Running.Select(v =>
            $"{v.Column}: " + string.Join(" ", v.Pairs.Select(p =>
                $"{p.Piece.BoardIndex.x},{p.Piece.BoardIndex.y}>{(p.Target == null ? "-" : ((char)('A' + obstacles.IndexOf(p.Target))).ToString())}"))));

    /// <summary>
    /// Obstacle rows count downwards, so the higher row is the nearer one and is used up first. In
    /// the first case the two leading board columns share obstacle column 0: A (row 2, health 2)
    /// takes two pieces, B (row 1, health 1) takes one, and the last two find no target. With
    /// multiplier 2, health 3 is spent after two pieces.
    /// </summary>
    public static TheoryData<string, string, int, int, string, int, bool, string> Plans => new()
    {
        // name, layout (top row first), match size, board columns per obstacle column, obstacles, multiplier, level ended, plan
        { "two columns interleaved, nearest obstacle first", "rr../rr../r.../..../..../....", 5, 2, "0,2,2;0,1,1", 1, false,
            "0: 0,5>A 1,5>A 0,4>B 1,4>- 0,3>-" },
        { "one column against health 3", "r./r./r./r./r.", 5, 1, "0,4,3", 1, false, "0: 0,4>A 0,3>A 0,2>A 0,1>- 0,0>-" },
        { "double damage halves the pieces an obstacle takes", "r./r./r./r./r.", 5, 1, "0,4,3", 2, false, "0: 0,4>A 0,3>A 0,2>- 0,1>- 0,0>-" },
        { "no obstacle in the column", "r./r./r./r./r.", 5, 1, "", 1, false, "0: 0,4>- 0,3>- 0,2>- 0,1>- 0,0>-" },
        { "an obstacle already at health 0 is passed over", "r./r./r./r./r.", 5, 1, "0,4,0;0,3,2", 1, false, "0: 0,4>B 0,3>B 0,2>- 0,1>- 0,0>-" },
        { "after the level's end every piece goes to the first obstacle with health", "r./r./r./r./r.", 5, 1, "0,4,1;0,3,5", 1, true,
            "0: 0,4>A 0,3>A 0,2>A 0,1>A 0,0>A" },
        { "one volley per obstacle column, in column order", "rrr/r.r", 5, 1, "", 1, false, "0: 0,1>- 0,0>- | 1: 1,1>- | 2: 2,1>- 2,0>-" },
        { "two regions over one column: the second sees the health the first left", "rb/rb/rb", 3, 2, "0,4,4", 1, false,
            "0: 0,2>A 0,1>A 0,0>A | 0: 1,2>A 1,1>- 1,0>-" },
        { "columns past the obstacle grid fly past the board", "rrrrr/r...r", 7, 2, "0,4,1", 1, false,
            "0: 0,1>A 1,1>- 0,0>- | 1: 2,1>- 3,1>- | 2: 4,1>- 4,0>-" },
    };

    [Theory]
    [MemberData(nameof(Plans))]
    public void The_plan_is_made_at_the_match(string name, string layout, int matchSize, int k, string obstacles, int multiplier, bool ended, string expected)
    {
        // The name only labels the case in the test output.
        _ = name;
        using var fixture = new MatchFixture(layout, matchSize, obstacleRows: 5, cell: k);
        var placed = PlaceObstacles(fixture, obstacles);
        // The multiplier is static, so each case writes its own value before the match reads it.
        BoosterButton_MultiplyDamage.MULTIPLIER = multiplier;
        fixture.Obstacles.IsEndLevel = ended;

        fixture.Board.MatchBubbles(false);

        Assert.Equal(expected, PlanOf(fixture, placed));
    }

    [Fact]
    public void The_worked_example_takes_health_at_once_fires_every_0_07_s_and_breaks_on_arrival()
    {
        using var fixture = new MatchFixture("rr../rr../r.../..../..../....", matchingCount: 5, obstacleRows: 3, cell: 2);
        var near = fixture.PlaceObstacle(0, 2, 2);
        var far = fixture.PlaceObstacle(0, 1, 1);
        // Firing order: top row first, left to right within a row.
        var order = new[] { new int2(0, 5), new int2(1, 5), new int2(0, 4), new int2(1, 4), new int2(0, 3) };
        // Pieces are fetched before the match because their slots are empty as soon as it returns.
        var pieces = order.Select(c => fixture.PieceAt(c.x, c.y)).ToArray();
        var start = fixture.Headless.Runtime.Time.TimeAsDouble;

        fixture.Board.MatchBubbles(false);

        var volley = Assert.Single(fixture.Board.Volleys.Running);
        Assert.Equal(0.07f, volley.Gap, 5);
        // Planning has already spent the health that the bullets will take, while the labels wait
        // for the landings.
        Assert.Equal((0, 0), (near.Health, far.Health));
        Assert.Equal((2, 1), (near.ObstacleUI.Health, far.ObstacleUI.Health));
        Assert.Equal(Piece.State.Bullet, pieces[0].PieceStateMachine.State);
        Assert.All(pieces.Skip(1), p => Assert.Equal(Piece.State.Normal, p.PieceStateMachine.State));
        Assert.All(order, c => Assert.Null(fixture.Board.SlotGrid.Get(c.x, c.y).Item));

        // Index 0 stays 0 because the first piece is already a bullet when the match returns. For
        // the others, 0 means not fired yet.
        var fired = new double[order.Length];
        var labels = new List<(int near, int far, bool nearBroken, bool farBroken)>();
        for (var frame = 0; frame < 240; frame++)
        {
            fixture.Headless.Step();
            var now = fixture.Headless.Runtime.Time.TimeAsDouble - start;
            for (var i = 1; i < pieces.Length; i++)
                if (fired[i] == 0 && pieces[i].PieceStateMachine.State == Piece.State.Bullet) fired[i] = now;
            var state = (near.ObstacleUI.Health, far.ObstacleUI.Health, near.IsBroken, far.IsBroken);
            // Only changes are stored, so two landings in one frame would merge into one entry and
            // fail the four-state comparison below.
            if (labels.Count == 0 || labels[^1] != state) labels.Add(state);
        }

        for (var i = 1; i < fired.Length; i++)
        {
            // Firing happens on frame boundaries, so a shot may come up to one frame late but
            // never early.
            Assert.InRange(fired[i] - fired[i - 1], 0.07 - 1e-6, 0.07 + 1 / 60.0 + 1e-6);
        }
        // Four gaps of 0.07 s make 0.28 s, and up to one late frame per gap adds 0.067 s, which
        // stays within 0.35 s.
        Assert.True(fired[^1] <= 0.35, $"the last pair fired at {fired[^1]:F3} s");
        // Each label drops as its bullets arrive; an obstacle breaks exactly when its label reaches 0.
        Assert.Equal(new[] { (2, 1, false, false), (1, 1, false, false), (0, 1, true, false), (0, 0, true, true) }, labels);
        Assert.Equal(2, fixture.Obstacles.Broken);
        Assert.False(fixture.Board.IsWaitingForAnimation);
        Assert.False(fixture.Drag.IsLocked);
    }
}
