/*
 * Takes a snapshot of a UI rectangle's layout and writes it back later, to the same rectangle or
 * to another. The constructor and RetrieveDataFrom fill the fields from a live rectangle, and
 * ApplyDataTo pushes them out again. In between, the properties change only the stored fields, so
 * no rectangle moves until ApplyDataTo runs.
 */
using Engine.UI;

/// <summary>The layout values of a UI rectangle, to store and to write back into another one.</summary>
[Serializable]
public struct RectTransformData
{
    public float3 m_AnchoredPosition3D;
    public float2 m_AnchorMin;
    public float2 m_AnchorMax;
    public float2 m_SizeDelta;
    public float2 m_Pivot;
    public float2 m_OffsetMin;
    public float2 m_OffsetMax;

    public RectTransformData(RectTransform rectTransform) => RetrieveDataFrom(rectTransform);

    public float3 anchoredPosition3D { readonly get => m_AnchoredPosition3D; set => m_AnchoredPosition3D = value; }

    /// <summary>Writing sets x and y and puts z back to 0.</summary>
    public float2 anchoredPosition
    {
        readonly get => new(m_AnchoredPosition3D.X, m_AnchoredPosition3D.Y);
        // With (10, 20, 5) stored, writing (1, 2) leaves (1, 2, 0); go through anchoredPosition3D
        // to keep a depth.
        set => m_AnchoredPosition3D = new float3(value, 0f);
    }

    public float2 anchorMin { readonly get => m_AnchorMin; set => m_AnchorMin = value; }

    public float2 anchorMax { readonly get => m_AnchorMax; set => m_AnchorMax = value; }

    /// <summary>
    /// Setting this leaves the stored offsets as they were, and ApplyDataTo writes those after the
    /// size.
    /// </summary>
    public float2 sizeDelta { readonly get => m_SizeDelta; set => m_SizeDelta = value; }

    public float2 pivot { readonly get => m_Pivot; set => m_Pivot = value; }

    public float2 offsetMin { readonly get => m_OffsetMin; set => m_OffsetMin = value; }

    public float2 offsetMax { readonly get => m_OffsetMax; set => m_OffsetMax = value; }

    /// <summary>
    /// Overwrites all seven fields, so values set through the properties beforehand are lost.
    /// </summary>
    public void RetrieveDataFrom(RectTransform rectTransform)
    {
        m_AnchoredPosition3D = rectTransform.AnchoredPosition3D;
        m_AnchorMin = rectTransform.AnchorMin;
        m_AnchorMax = rectTransform.AnchorMax;
        m_SizeDelta = rectTransform.SizeDelta;
        m_Pivot = rectTransform.Pivot;
        m_OffsetMin = rectTransform.OffsetMin;
        m_OffsetMax = rectTransform.OffsetMax;
    }

    /// <summary>The offsets go last, so they decide the final size and position.</summary>
    public readonly void ApplyDataTo(RectTransform rectTransform)
    {
        rectTransform.AnchoredPosition3D = m_AnchoredPosition3D;
        rectTransform.AnchorMin = m_AnchorMin;
        rectTransform.AnchorMax = m_AnchorMax;
        rectTransform.SizeDelta = m_SizeDelta;
        rectTransform.Pivot = m_Pivot;
        rectTransform.OffsetMin = m_OffsetMin;
        rectTransform.OffsetMax = m_OffsetMax;
    }
}
