using System.Numerics;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;

namespace Games.ShapesAndShades;

/// <summary>A row of dots under the slot, one per item of the round: lit as each item shows, green or red as it is answered.</summary>
public sealed class SequencePips : Behaviour
{
    public enum Pip { Waiting, Shown, Right, Wrong }

    public static readonly Color WaitingColor = Color.FromHex("#d6cff2");
    public static readonly Color ShownColor = Color.FromHex("#6c5ce7");
    public static readonly Color RightColor = Color.FromHex("#23b46a");
    public static readonly Color WrongColor = Color.FromHex("#e0323c");
    public const float Pitch = 24f;

    /// <summary>The dots, left to right; those past the round's length are hidden.</summary>
    public KitSprite[] dots = [];

    public int Count { get; private set; }

    /// <summary>Lays out <paramref name="count"/> waiting dots, centred.</summary>
    public void Show(int count)
    {
        Count = Math.Min(count, dots.Length);
        for (var i = 0; i < dots.Length; i++)
        {
            dots[i].Transform.LocalPosition = new Vector3((i - (Count - 1) / 2f) * Pitch, 0, 0);
            dots[i].Color = WaitingColor.WithAlpha(i < Count ? 1f : 0f);
        }
    }

    public void Mark(int index, Pip state)
    {
        if (index < 0 || index >= Count) return;
        dots[index].Color = state switch
        {
            Pip.Shown => ShownColor,
            Pip.Right => RightColor,
            Pip.Wrong => WrongColor,
            _ => WaitingColor,
        };
    }
}
