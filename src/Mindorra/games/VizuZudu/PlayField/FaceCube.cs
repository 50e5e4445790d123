using Mindorra.Platform.Kit;
using Mindorra.Platform.Rendering;

namespace Games.VizuZudu;

/// <summary>A cube's pictures by face: the face's slot through the lookup table, on this cube's own slots.</summary>
public sealed class FaceCube(KitCube renderer, Face[] materialLookupTable)
{
    public KitCube renderer = renderer;
    public Face[] materialLookupTable = materialLookupTable;

    public ITexture? this[Face face]
    {
        get => renderer[(int)materialLookupTable[(int)face]];
        set => renderer[(int)materialLookupTable[(int)face]] = value;
    }
}

/// <summary>The net's pictures by face: the face's texture widget through the lookup table.</summary>
public sealed class UnwrapFaceCube(KitTexture[] textures, Face[] materialLookupTable)
{
    public KitTexture[] textures = textures;
    public Face[] materialLookupTable = materialLookupTable;

    public ITexture? this[Face face]
    {
        get => textures[(int)materialLookupTable[(int)face]].Texture;
        set => textures[(int)materialLookupTable[(int)face]].Texture = value;
    }
}
