namespace Engine.UI;

/// <summary>The camera as the UI sees it: world ↔ screen pixels (origin bottom-left, y up).</summary>
public interface IWorldProjector
{
    float2 WorldToScreen(float3 world);

    Engine.Mathematics.Ray ScreenPointToRay(float2 screen);
}
