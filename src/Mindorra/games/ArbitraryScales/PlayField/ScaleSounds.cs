using Mindorra.Platform.Audio;
using Mindorra.Platform.Scene;

namespace Games.ArbitraryScales;

/// <summary>The play field's sounds: a soft clunk as a beam starts to tilt, a whoosh as the scales drop out of view.</summary>
public class ScaleSounds : Behaviour
{
    public AudioSource? source;
    public AudioClip? tilt, fall;

    public void PlayTilt() => Play(tilt);

    public void PlayFall() => Play(fall);

    private void Play(AudioClip? clip)
    {
        if (clip != null) source?.PlayOneShot(clip);
    }
}
