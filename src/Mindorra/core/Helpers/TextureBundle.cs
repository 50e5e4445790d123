using System.Collections;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;

namespace Mindorra;

/// <summary>An indexed set of textures set up beside the code.</summary>
public class TextureBundle : Behaviour, IEnumerable<ITexture>
{
    public ITexture[] _allTextures = [];

    /// <summary>The texture at <paramref name="index"/>, or none outside the bundle.</summary>
    public ITexture? this[int index] => index >= 0 && index < _allTextures.Length ? _allTextures[index] : null;

    public int Length => _allTextures.Length;

    public static explicit operator ITexture[](TextureBundle bundle) => bundle._allTextures;

    public IEnumerator<ITexture> GetEnumerator() => ((IEnumerable<ITexture>)_allTextures).GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
