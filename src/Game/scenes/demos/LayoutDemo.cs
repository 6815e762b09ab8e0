/*
 * Builds a camera, a light and a grid of cells, then connects the scene through two shared things:
 * an integer variable that the filler writes and the counter label shows, and an event code that
 * the filler's notifier raises and the banner listens for. Overlay makes the label and the banner,
 * and returns the banner so that LayoutDemoFiller can hide it before the next round.
 */
using Engine.Assets;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.UI;
using Zentrel.Events;
using Zentrel.GUI;

namespace Game.Scenes.Demos;

/// <summary>
/// Jelly cubes filling a three-dimensional grid layout cell by cell, with a counter label fed by an
/// observable variable and a banner that an event code shows when the grid is full.
/// </summary>
public static class LayoutDemo
{
    public const string Name = "Demo.Layout";

    private static readonly Color Background = new(0.14f, 0.16f, 0.27f);

    public static void Build()
    {
        var camera = new SceneObject("Main Camera") { Tag = RenderWorld.MainCameraTag };
        camera.Transform.Position = new float3(0, 9f, -8.5f);
        camera.Transform.Rotation = Mathf.Euler(42, 0, 0);
        var cam = camera.AddComponent<Camera>();
        cam.FieldOfView = 55;
        cam.BackgroundColor = Background;
        var sun = new SceneObject("Sun");
        sun.Transform.Rotation = Mathf.Euler(50, -30, 0);
        sun.AddComponent<Light>();

        var grid = new SceneObject("Grid").AddComponent<GridLayoutGroup3D>();
        // Must be set before GetCount is called below, since the counter's total comes from it: 4
        // × 3 × 2 = 24 cells.
        grid.m_GridSize = new int3(4, 3, 2);
        grid.m_CellSpacing = new float3(0.25f, 0.25f, 0.1f);
        grid.Transform.Rotation = Mathf.Euler(0, 20, 0);

        var placed = DataAsset.Create<IntVariable>("Placed");
        var notifier = grid.SceneObject.AddComponent<GameEventNotifier>();
        // Has to match the code given to the banner in Overlay, or a full grid would not show it.
        notifier.m_EventCode = new EventCode(ItemManagementEventCode.OnItemUnlocked);

        var banner = Overlay(placed, grid.GetCount());
        var filler = grid.SceneObject.AddComponent<LayoutDemoFiller>();
        // These fields can be set after AddComponent because the filler first uses them in its
        // Start routine.
        filler.grid = grid;
        filler.placed = placed;
        filler.notifier = notifier;
        filler.banner = banner;
    }

    private static SceneObject Overlay(IntVariable placed, int cells)
    {
        var screen = RectTransform.Create("Layout Demo Overlay");
        PanelBuilder.Stretch(screen);
        var canvas = screen.SceneObject.AddComponent<Canvas>();
        screen.SceneObject.AddComponent<GraphicRaycaster>();
        canvas.RenderMode = RenderMode.ScreenSpaceOverlay;
        canvas.ReferenceResolution = Canvas.DefaultReferenceResolution;
        PanelBuilder.Label(screen, "Title", "Grid layout 4 × 3 × 2", new float2(0, 820), new float2(1000, 120), 64, PanelBuilder.TitleColor);

        // The doubled braces leave a literal {value} for the number to go into later, while the
        // cell count is filled in now: "Cells {value} of 24".
        var counter = PanelBuilder.Label(screen, "Counter", $"Cells {{value}} of {cells}", new float2(0, -700), new float2(800, 90), 52, PanelBuilder.TitleColor);
        var text = counter.SceneObject.AddComponent<IntValueTextUI>();
        text.m_TextAdapter = new TextAdapter { m_TextType = TextType.BuildIn, m_TextBuiltIn = counter };
        text.m_ValueVariable = placed;

        var banner = PanelBuilder.Label(screen, "Full", "Grid full!", new float2(0, -820), new float2(800, 90), 56, PanelBuilder.WinTitleColor);
        var show = banner.SceneObject.AddComponent<ActivateOnlyRaiseEvent>();
        show.eventCode = new EventCode(ItemManagementEventCode.OnItemUnlocked);
        return banner.SceneObject;
    }
}
