/*
 * Tests multiplier gates from the raw list of factors through to their animation. GateLayout.Runs
 * is checked on its own, as it works on plain lists. The other tests build a DressingFixture with
 * a gate list, take its controller and call Setup, after which controller.Gates holds the gates.
 * Positions and bone offsets are read right after Setup, while opening, label and flash depend on
 * time, so those tests step the headless runtime before they look.
 */
using Engine.Mathematics;
using Engine.Rendering;
using Game.Tests.Dressing;

namespace Game.Tests.Gates;

public class MultiplierGateTests
{
    /// <summary>
    /// Start and Slots count list entries from 0. Zero and negative factors give no gate but do end
    /// a run, so [2, 0, 2] makes two gates, while [2, 2] makes one of two slots and [-1, -1, 3]
    /// makes one that starts at index 2.
    /// </summary>
    public static TheoryData<int[], (int Multiplier, int Start, int Slots)[]> Layouts => new()
    {
        { [0, 2, 2, 0], [(2, 1, 2)] },
        { [3, 2], [(3, 0, 1), (2, 1, 1)] },
        { [2, 0, 2], [(2, 0, 1), (2, 2, 1)] },
        { [2, 2], [(2, 0, 2)] },
        { [], [] },
        { [0, 0, 0, 0], [] },
        { [-1, -1, 3], [(3, 2, 1)] },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void A_gate_list_cuts_into_one_gate_per_run_of_equal_positive_factors(int[] list, (int Multiplier, int Start, int Slots)[] expected)
    {
        var runs = new List<GateRun>();
        GateLayout.Runs(list, runs);
        Assert.Equal(expected, runs.Select(r => (r.Multiplier, r.StartIndex, r.SlotAmount)));
    }

    [Theory]
    [InlineData(3, 12)]
    [InlineData(2, 8)]
    public void A_two_column_gate_is_centred_over_its_columns_and_two_columns_wide(int cell, int width)
    {
        using var f = new DressingFixture(width: width, cell: cell, gates: [0, 2, 2, 0]);
        var controller = f.Gates();
        var template = controller.multiplierGatePrefab;
        Assert.False(template.SceneObject.ActiveSelf);
        controller.Setup(width);

        var gate = Assert.Single(controller.Gates);
        var columnWidth = (float)cell;
        // firstPos is the centre of column 0 of four, 1.5 columns left of the template. The gate
        // covers columns 1 and 2, whose midpoint is 1.5 columns further right, so it lands on the
        // template's own x.
        var firstPos = template.Transform.Position.X - 1.5f * columnWidth;
        Assert.Equal(firstPos + 1.5f * columnWidth, gate.Transform.Position.X, 4);
        Assert.Equal(2, gate.Multiplier);
        Assert.Equal("x2", gate.txt!.Value);
        Assert.Equal(PieceBullet.MultiplierGateTag, gate.SceneObject.Tag);
        // Cell 3 gives a scale of 2 and bones at 0.03 either side; cell 2 gives 4/3 and 0.02.
        // These are the closed offsets, read before any step, and the opening later spreads them.
        var scale = 2f * cell / 3f;
        Assert.Equal(-scale * 0.015f, gate.bone_1.LocalPosition.X, 5);
        Assert.Equal(scale * 0.015f, gate.bone_2.LocalPosition.X, 5);
        Assert.Equal(GatePrefabs.TriggerSize.X * scale, gate._collider.Size.X, 4);

        // Opened, the posts on the two bones span the two columns.
        f.Headless.StepSeconds(1.2f);
        var span = gate.bone_2.Position.X - gate.bone_1.Position.X;
        Assert.Equal(2f * columnWidth, span, 3);
    }

    [Theory]
    [InlineData(3, 1f)]
    [InlineData(2, 2f / 3f)]
    public void A_one_column_gate_is_set_up_with_a_scale_of_a_third_of_its_obstacle_width(int cell, float scale)
    {
        using var f = new DressingFixture(width: 4 * cell, cell: cell, gates: [3, 2]);
        var controller = f.Gates();
        controller.Setup(4 * cell);
        Assert.Equal(new[] { 3, 2 }, controller.Gates.Select(g => g.Multiplier));
        Assert.All(controller.Gates, g => Assert.Equal(scale * 0.015f, g.bone_2.LocalPosition.X, 5));
        Assert.Equal(cell, controller.Gates[1].Transform.Position.X - controller.Gates[0].Transform.Position.X, 4);
    }

    [Fact]
    public void A_gate_opens_after_a_quarter_second_then_shows_its_label()
    {
        using var f = new DressingFixture(width: 12, cell: 3, gates: [2]);
        var controller = f.Gates();
        controller.Setup(12);
        var gate = controller.Gates[0];
        // The checks fall after one step, then at about 0.2, 0.8 and 1.1 seconds. The gate is
        // still shut at the second, fully open at the third with its label still growing, and the
        // label has its full size at the fourth.
        f.Headless.Step();
        Assert.Equal(0f, gate.gateVisual.LocalScale.X);
        Assert.Equal(0f, gate.label!.LocalScale.X);
        f.Headless.StepSeconds(0.2f);
        Assert.Equal(0f, gate.gateVisual.LocalScale.X);
        f.Headless.StepSeconds(0.6f);
        Assert.Equal(100f, gate.gateVisual.LocalScale.X, 3);
        Assert.True(gate.label.LocalScale.X < 1f);
        f.Headless.StepSeconds(0.3f);
        Assert.Equal(1f, gate.label.LocalScale.X, 3);
    }

    [Fact]
    public void A_pass_bounces_the_gate_and_flashes_its_own_material_white_then_back()
    {
        using var f = new DressingFixture(width: 12, cell: 3, gates: [2, 0, 2]);
        var controller = f.Gates();
        controller.Setup(12);
        var (gate, other) = (controller.Gates[0], controller.Gates[1]);
        Assert.NotSame(gate.uniqueMat, other.uniqueMat);
        Assert.Contains(MultiplierGate.EmissionKeyword, gate.uniqueMat.Keywords);
        Assert.Same(gate.uniqueMat, gate.skinnedMeshRenderer.SharedMaterial);
        f.Headless.StepSeconds(1.2f);

        // Each gate owns its material, so the neighbour's emission stays at the default. After the
        // second pass the colour is white at 0.15 seconds and black with full alpha at 0.35, when
        // the animation must have ended.
        gate.PlayJellyAnimation();
        f.Headless.StepSeconds(0.15f);
        Assert.Equal(new Color(1f, 1f, 1f, 1f), gate.uniqueMat.GetColor(Material.EmissionColorId));
        Assert.Equal(default, other.uniqueMat.GetColor(Material.EmissionColorId));
        f.Headless.StepSeconds(0.1f);
        // A second pass mid-flash starts again from the colour it has reached.
        gate.PlayJellyAnimation();
        f.Headless.StepSeconds(0.15f);
        Assert.Equal(new Color(1f, 1f, 1f, 1f), gate.uniqueMat.GetColor(Material.EmissionColorId));
        f.Headless.StepSeconds(0.2f);
        Assert.Equal(new Color(0f, 0f, 0f, 1f), gate.uniqueMat.GetColor(Material.EmissionColorId));
        Assert.False(gate.jellyAnimation!.IsPlaying());
    }
}
