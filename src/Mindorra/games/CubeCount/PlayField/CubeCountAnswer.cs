using System.Globalization;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Scene;

namespace Games.CubeCount;

/// <summary>An answer button: its number on a label; a tap hands it to the game.</summary>
public sealed class CubeCountAnswer : Behaviour
{
    public KitLabel? text;
    public int _answer;
    public Action<CubeCountAnswer>? clicked;

    public int answer
    {
        get => _answer;
        set
        {
            _answer = value;
            if (text != null) text.Text = value.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>The kit's click on the button.</summary>
    public void OnClick() => clicked?.Invoke(this);
}
