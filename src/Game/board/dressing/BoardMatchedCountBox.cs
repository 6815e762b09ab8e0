/*
 * Shows one count as text and outline, both refreshed only when count is assigned, so a change of
 * the double-damage booster appears with the next assignment.
 */
using Engine.Core;
using Engine.Mathematics;
using Engine.UI;

/// <summary>One obstacle column's count of hits a drop would deliver; doubled while double damage acts.</summary>
public sealed class BoardMatchedCountBox : Component
{
    public Color normalColor = Color.white;

    public Color doubleColor = new(1f, 0.45f, 0.3f, 1f);

    public Text? amountTxt;

    public SceneObject? outline;

    private int _count;

    public int count
    {
        get => _count;
        set
        {
            _count = value;
            var isDouble = BoosterButton_MultiplyDamage.IS_ACTIVE;
            if (amountTxt != null)
            {
                // The stored count stays undoubled: 3 is shown as 6 while the booster acts, yet
                // count still reads 3.
                amountTxt.Value = CountText.Of(isDouble ? value * 2 : value);
                amountTxt.Color = value > 0 && isDouble ? doubleColor : normalColor;
            }
            outline?.SetActive(value > 0);
        }
    }

    protected override void Awake() => count = 0;
}
