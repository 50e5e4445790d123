using System.Collections;
using Mindorra.Platform.Audio;
using Mindorra.Platform.Time;

namespace Mindorra.VisualPuzzle;

/// <summary>Volume fades of a sound player, one step per frame (routines for <c>StartRoutine</c>).</summary>
public static class AudioSourceExt
{
    /// <summary>From silence up to <paramref name="finalVolume"/> at one full volume per <paramref name="fadeTime"/>.</summary>
    public static IEnumerator FadeIn(AudioSource player, float fadeTime, float finalVolume)
    {
        finalVolume = Math.Clamp(finalVolume, 0f, 1f);
        player.Volume = 0f;
        player.Play();
        while (player.Volume < finalVolume)
        {
            player.Volume += GameTime.DeltaTime / Math.Max(fadeTime, 1e-4f);
            yield return null;
        }
        player.Volume = finalVolume;
    }

    /// <summary>From the present volume down to silence over <paramref name="fadeTime"/>, then stopped.</summary>
    public static IEnumerator FadeOut(AudioSource player, float fadeTime)
    {
        float start = player.Volume;
        while (player.Volume > 0f)
        {
            player.Volume -= start * GameTime.DeltaTime / Math.Max(fadeTime, 1e-4f);
            yield return null;
        }
        player.Stop();
        player.Volume = 0f;
    }

    public static IEnumerator CrossFade(AudioSource player, AudioClip newSound, float finalVolume, float fadeTime)
    {
        var fadeOut = FadeOut(player, fadeTime);
        while (fadeOut.MoveNext()) yield return fadeOut.Current;
        player.Clip = newSound;
        var fadeIn = FadeIn(player, fadeTime, finalVolume);
        while (fadeIn.MoveNext()) yield return fadeIn.Current;
    }
}
