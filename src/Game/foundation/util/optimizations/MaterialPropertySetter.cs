/*
 * Applies shader property overrides to one mesh renderer through a property block and remembers
 * them in a list. Awake creates the block, turns the listed names into ids and applies the entries
 * in one go. Later changes go through UpdateProperty, which needs that block and therefore throws
 * before Awake has run.
 */
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;

namespace Zentrel.Optimizations;

/// <summary>
/// Writes per-renderer material overrides, so renderers sharing one material can differ without each
/// making its own copy. Keeps one entry per property id, the most recently updated last.
/// </summary>
public sealed class MaterialPropertySetter : Component
{
    public List<MaterialProperty> m_MaterialProperties = new();
    public MeshRenderer? m_MeshRenderer;
    private MaterialPropertyBlock? materialPropertyBlock;

    /// <summary>The renderer given, else the one on this object.</summary>
    public MeshRenderer? meshRenderer
    {
        get
        {
            // Checked on each read, so a renderer that is missing or no longer exists is looked up
            // again on this object.
            if (!SceneObject.Exists(m_MeshRenderer)) m_MeshRenderer = GetComponent<MeshRenderer>();
            return m_MeshRenderer;
        }
    }

    public void UpdateProperty(MaterialProperty property)
    {
        var block = materialPropertyBlock ?? throw new InvalidOperationException("The property block is made when the component is created.");
        var renderer = meshRenderer;
        // Loads the renderer's present overrides first, so that setting the block back keeps the
        // properties this update does not touch.
        if (renderer != null) renderer.GetPropertyBlock(block);
        Write(block, property);
        renderer?.SetPropertyBlock(block);
        // Entries match by id, not by name, and the updated one moves to the end: ids 3, 7, 9
        // become 3, 9, 7 after an update of 7.
        var index = m_MaterialProperties.FindIndex(p => p.propertyID == property.propertyID);
        if (index >= 0) m_MaterialProperties.RemoveAt(index);
        m_MaterialProperties.Add(property);
    }

    public void UpdateProperties(IEnumerable<MaterialProperty> properties)
    {
        // Each property makes its own round trip to the renderer; if an id occurs twice, the later
        // value stays.
        foreach (var property in properties) UpdateProperty(property);
    }

    public void UpdateProperties(MaterialProperty[] properties)
    {
        foreach (var property in properties) UpdateProperty(property);
    }

    protected override void Awake()
    {
        materialPropertyBlock = new MaterialPropertyBlock();
        foreach (var property in m_MaterialProperties)
        {
            // The id is resolved from the name here and replaces whatever id the entry held. Write
            // looks only at the id, so this has to come first.
            property.propertyID = Shader.PropertyToID(property.propertyName);
            Write(materialPropertyBlock, property);
        }
        // Without a renderer yet there is nothing to apply to; the block is kept for later updates.
        meshRenderer?.SetPropertyBlock(materialPropertyBlock);
    }

    private static void Write(MaterialPropertyBlock block, MaterialProperty property)
    {
        // The type selects which one of the value fields is used; a type without a case leaves the
        // block unchanged.
        switch (property.type)
        {
            case ShaderPropertyType.Color: block.SetColor(property.propertyID, property.colorValue); break;
            case ShaderPropertyType.Vector: block.SetVector(property.propertyID, property.vectorValue); break;
            case ShaderPropertyType.Float:
            // A range is a float to the block, so both types share floatValue.
            case ShaderPropertyType.Range: block.SetFloat(property.propertyID, property.floatValue); break;
            case ShaderPropertyType.Texture: block.SetTexture(property.propertyID, property.texture); break;
        }
    }

    public sealed class MaterialProperty
    {
        public ShaderPropertyType type;
        public string propertyName = "";
        public int propertyIndex = -1;
        public int propertyID = -1;
        public float floatValue;
        public float4 vectorValue;
        public Color colorValue;
        public Texture? texture;

        public MaterialProperty() { }

        public MaterialProperty(ShaderPropertyType type) => this.type = type;

        /// <summary>
        /// Suits callers that already have the shader id: UpdateProperty uses it as given and does
        /// not consult propertyName, which stays empty here.
        /// </summary>
        public MaterialProperty(ShaderPropertyType type, int propertyID, float floatValue, float4 vectorValue, Color colorValue, Texture? texture)
        {
            this.type = type;
            this.propertyID = propertyID;
            this.floatValue = floatValue;
            this.vectorValue = vectorValue;
            this.colorValue = colorValue;
            this.texture = texture;
        }
    }
}
