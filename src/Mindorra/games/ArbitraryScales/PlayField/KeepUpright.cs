using System.Numerics;
using Mindorra.Platform.Scene;

namespace Games.ArbitraryScales;

/// <summary>Keeps a hanging pan level while the beam it hangs from turns.</summary>
public class KeepUpright : Behaviour
{
    protected override void LateUpdate() => Transform.Rotation = Quaternion.Identity;
}
