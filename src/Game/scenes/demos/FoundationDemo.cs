/*
 * Lays six cards out in two columns, each with a stage, a status line and a DemoTicker. A card
 * builder creates its objects once, keeps its state in captured locals and returns a step action;
 * Build runs that action straight away and the ticker repeats it. The two pool cards share
 * CycleSlots and the Tile prefab, so they differ only in the pool behind them, and the tile
 * numbers show which order it hands them out in.
 */
using System.Text;
using System.Text.Json;
using Engine.Assets;
using Engine.Core;
using Engine.Mathematics;
using Engine.UI;
using QuorvGames.Utils;
using LinkedQueue = Zentrel.DataStructure.Queue<int>;
using LinkedStack = Zentrel.DataStructure.Stack<int>;

namespace Game.Scenes.Demos;

/// <summary>
/// One card per foundation piece that no game screen shows: the two pools handing out numbered
/// tiles (oldest first against last returned first), a range progress bar, a query variable, the
/// linked stack and queue, and a list variable's item events.
/// </summary>
public static class FoundationDemo
{
    public const string Name = "Demo.Foundation";

    /// <summary>
    /// Tied to the tile positions in CycleSlots: five tiles 88 apart run from x -176 to 176,
    /// centred on the stage. Another count needs those numbers changed too.
    /// </summary>
    private const int Slots = 5;

    private static readonly Color Background = new(0.11f, 0.13f, 0.22f, 1f);
    private static readonly Color StageColor = new(0.08f, 0.1f, 0.2f, 1f);
    private static readonly Color StatusColor = new(0.7f, 0.78f, 1f, 1f);
    private static readonly Color TileColor = new(0.4f, 0.75f, 1f, 1f);
    private static readonly Color FillColor = new(0.36f, 0.82f, 0.42f, 1f);
    private static readonly float2 CardSize = new(500, 400);
    private static readonly float2 StageSize = new(440, 230);
    private static readonly float2 TileSize = new(76, 76);

    public static void Build()
    {
        var screen = RectTransform.Create("Foundation Demo");
        PanelBuilder.Stretch(screen);
        var canvas = screen.SceneObject.AddComponent<Canvas>();
        screen.SceneObject.AddComponent<GraphicRaycaster>();
        canvas.RenderMode = RenderMode.ScreenSpaceOverlay;
        canvas.ReferenceResolution = Canvas.DefaultReferenceResolution;
        screen.SceneObject.AddComponent<Image>().Color = Background;
        PanelBuilder.Label(screen, "Title", "Foundation pieces", new float2(0, 860), new float2(1000, 120), 72, PanelBuilder.WinTitleColor);

        var cards = new (string Title, Func<RectTransform, Text, Action> Build)[]
        {
            ("ObjectPoolSO: oldest first", QueuePoolCard),
            ("ObjectPooling: last first", StackPoolCard),
            ("RangeProgress", ProgressCard),
            ("QueryVariable", QueryCard),
            ("Stack and Queue", StackQueueCard),
            ("ListVariable events", ListCard),
        };
        for (var i = 0; i < cards.Length; i++)
        {
            // Parity picks the column and i / 2 the row: card 3 goes to x 265 and y 590 - 1 × 430
            // = 160.
            var position = new float2(i % 2 == 0 ? -265 : 265, 590 - i / 2 * 430);
            var card = PanelBuilder.Panel(screen, cards[i].Title, position, CardSize, PanelBuilder.CardColor, 40).RectTransform;
            PanelBuilder.Label(card, "Name", cards[i].Title, new float2(0, 160), new float2(480, 60), 34, PanelBuilder.TitleColor);
            var stage = PanelBuilder.Panel(card, "Stage", new float2(0, 5), StageSize, StageColor, 24).RectTransform;
            var status = PanelBuilder.Label(card, "Status", "", new float2(0, -160), new float2(480, 50), 26, StatusColor);
            var ticker = card.SceneObject.AddComponent<DemoTicker>();
            ticker.tick = cards[i].Build(stage, status);
            // Runs the first step now, so no card stays blank until the ticker's first period has
            // passed.
            ticker.tick();
        }
    }

    /// <summary>Takes a tile per step into the next slot; once every slot is full, gives them all back in slot order.</summary>
    private static Action CycleSlots(RectTransform stage, Text status, Func<RectTransform> take, Action<RectTransform> giveBack, Func<string> waiting)
    {
        var taken = new List<RectTransform>();
        return () =>
        {
            // Emptying takes a whole step of its own, so a cycle is six steps: five takes, then
            // one return of all five.
            if (taken.Count == Slots)
            {
                // The fixed return order is what lets the two pools be told apart: after tiles 1
                // to 5 go back, oldest first continues with 1 and last first with 5.
                foreach (var tile in taken) giveBack(tile);
                taken.Clear();
            }
            else
            {
                var tile = take();
                // Count is read before the tile is added, so it is the index of the free slot: the
                // third tile gets -176 + 2 × 88 = 0.
                tile.AnchoredPosition = new float2(-176 + taken.Count * 88, 0);
                taken.Add(tile);
            }
            status.Value = $"waiting {waiting()}, out {taken.Count}";
        };
    }

    private static Action QueuePoolCard(RectTransform stage, Text status)
    {
        var pool = DataAsset.Create<SceneObjectPoolSO>();
        pool.prefabObject = Tile;
        var made = 0;
        // Numbers come from a running count, so a number seen again is a reused tile rather than a
        // new one.
        pool.InitializePool(stage, item => Number(item, ++made), item => item.SetActive(true), item => item.SetActive(false), null);
        return CycleSlots(stage, status, () => (RectTransform)pool.Get().Transform, tile => pool.Release(tile.SceneObject), () => $"{pool.count}");
    }

    private static Action StackPoolCard(RectTransform stage, Text status)
    {
        var made = 0;
        // Idle tiles are counted by hand: the callback that hides a tile adds one and the callback
        // that shows it takes one off. The two must stay paired or the status text drifts.
        var waiting = 0;
        var pool = new ObjectPooling<RectTransform>(
            () =>
            {
                var tile = (RectTransform)SceneObject.Instantiate(Tile, stage).Transform;
                Number(tile.SceneObject, ++made);
                return tile;
            },
            tile => SceneObject.Destroy(tile.SceneObject),
            null,
            tile =>
            {
                waiting++;
                tile.SceneObject.SetActive(false);
            },
            tile =>
            {
                waiting--;
                tile.SceneObject.SetActive(true);
            });
        return CycleSlots(stage, status, pool.Get, pool.Add, () => $"{waiting}");
    }

    private static Action ProgressCard(RectTransform stage, Text status)
    {
        // The variable is read from JSON with the asset serializer options, which fill its range
        // of 0 to 10 by field name.
        var range = JsonSerializer.Deserialize<RangeIntVariable>(
            """{ "m_RangeValue": { "m_MinValue": 0, "m_MaxValue": 10 } }""", AssetDatabase.SerializerOptions)!;
        var progress = range.CreateRangeProgress(range.minValue);
        PanelBuilder.Panel(stage, "Track", float2.Zero, new float2(400, 60), PanelBuilder.CardColor, 30);
        var fill = PanelBuilder.Panel(stage, "Fill", float2.Zero, new float2(400, 60), FillColor, 30);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        var events = 0;
        // Counts the change events the progress raises, not the steps taken.
        progress.onValueChanged += _ => events++;
        return () =>
        {
            // Runs past both ends: the value is kept, the fraction stays within 0 to 1.
            progress.value = progress.value >= 12 ? -2 : progress.value + 1;
            // The value climbs by 1 to 12 and then restarts at -2, so a cycle has 15 steps; at 5
            // the bar is half full.
            fill.FillAmount = progress.inverseLerpValue;
            status.Value = $"value {progress.value} of [0, 10], {progress.inverseLerpValue:0.0#}, {events} changes";
        };
    }

    private static Action QueryCard(RectTransform stage, Text status)
    {
        var heat = 0;
        var query = new QueryVariableBuilder<string>()
            .AddConditional("Hot", () => heat > 30)
            .AddConditional("Warm", () => heat > 15)
            .Fallback("Cold")
            .QueryVariable;
        var word = PanelBuilder.Label(stage, "Word", "", float2.Zero, StageSize, 64, PanelBuilder.TitleColor);
        return () =>
        {
            // Six steps make a cycle, since 7 divides 42: heat 7, 14, 21, 28, 35, 0 stands for
            // Cold, Cold, Warm, Warm, Hot, Cold. The conditions capture the variable itself, so
            // they see the new heat.
            heat = (heat + 7) % 42;
            word.Value = query.Value;
            status.Value = $"heat {heat} (Hot > 30, Warm > 15)";
        };
    }

    private static Action StackQueueCard(RectTransform stage, Text status)
    {
        var stack = new LinkedStack();
        var queue = new LinkedQueue();
        var lines = PanelBuilder.Label(stage, "Contents", "", float2.Zero, StageSize, 36, PanelBuilder.TitleColor);
        var next = 1;
        // Switches between two phases: four steps that add, then four that take away.
        var filling = true;
        return () =>
        {
            string step;
            if (filling)
            {
                stack.Push(next);
                queue.Enqueue(next);
                // The text takes the number just added before next goes up. After 4 is added next
                // is 5, which ends the filling phase.
                step = $"push and enqueue {next++}";
                filling = next <= 4;
            }
            else
            {
                // Both collections got the same numbers, so they empty together and testing the
                // stack alone is enough. After 1 to 4, the first step here pops 4 and dequeues 1,
                // the next 3 and 2.
                step = $"pop {stack.Pop()}, dequeue {queue.Dequeue()}";
                filling = stack.Count == 0;
                if (filling) next = 1;
            }
            lines.Value = $"stack: {Join(stack)}\nqueue: {Join(queue)}";
            status.Value = step;
        };
    }

    private static Action ListCard(RectTransform stage, Text status)
    {
        var list = DataAsset.Create<SceneObjectListSO>();
        var items = new[] { new SceneObject("apple"), new SceneObject("pear"), new SceneObject("plum") };
        var log = new List<string>();
        // The log is written only by these handlers, so the stage shows what the list reported,
        // not what the step asked for.
        list.onItemAdded += item => log.Add($"added {item?.Name}");
        list.onItemRemoved += item => log.Add($"removed {item?.Name}");
        list.onItemCleared += () => log.Add("cleared");
        var lines = PanelBuilder.Label(stage, "Events", "", float2.Zero, StageSize, 32, PanelBuilder.TitleColor);
        var step = 0;
        return () =>
        {
            // Add three, remove the first, clear; then again.
            switch (step++ % 5)
            {
                // Index 0 holds the apple, the first item added, so the pear and the plum are left
                // for the clear that follows.
                case 3: list.RemoveAt(0); break;
                case 4: list.Clear(); break;
                // The switch has already raised step, so step - 1 is the number of this step.
                // Remainders 3 and 4 are handled above, which keeps the index at 0, 1 or 2.
                default: list.Add(items[(step - 1) % 5]); break;
            }
            // Drops the oldest lines so that at most three are shown.
            if (log.Count > 3) log.RemoveRange(0, log.Count - 3);
            lines.Value = string.Join("\n", log);
            status.Value = $"count {list.count}";
        };
    }

    private static readonly Prefab Tile = new("DemoTile", root =>
    {
        var rect = root.AddComponent<RectTransform>();
        // Anchored to the middle of the parent, so the slot positions count from the stage's
        // centre.
        rect.AnchorMin = rect.AnchorMax = new float2(0.5f, 0.5f);
        rect.SizeDelta = TileSize;
        var image = root.AddComponent<Image>();
        image.Sprite = new Engine.Rendering.Sprite("RoundedRect") { CornerRadius = 18 };
        image.Color = TileColor;
        image.RaycastTarget = false;
        PanelBuilder.Label(rect, "Number", "", float2.Zero, TileSize, 40, PanelBuilder.TitleColor);
    });

    /// <summary>
    /// Relies on the Text child that Tile creates; a tile without one would throw here.
    /// </summary>
    private static void Number(SceneObject tile, int number) =>
        tile.GetComponentInChildren<Text>(true)!.Value = number.ToString();

    /// <summary>
    /// Enumerates without removing anything, so the demo can print the contents after each step. An
    /// empty collection gives an empty string.
    /// </summary>
    private static string Join(IEnumerable<int> items)
    {
        var text = new StringBuilder();
        foreach (var item in items) text.Append(item).Append(' ');
        return text.ToString().TrimEnd();
    }
}
