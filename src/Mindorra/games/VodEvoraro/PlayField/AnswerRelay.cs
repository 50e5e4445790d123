using Mindorra.Platform.Scene;

namespace Games.VodEvoraro;

/// <summary>Something on the play field that reports taps: true when the tapped dot had the asked colour.</summary>
public interface IAnswerSource
{
    event Action<bool>? OnAnswer;
}

/// <summary>
/// A part of the play field that holds tappable parts and passes each of their taps on unchanged. It listens to
/// them once, when it wakes or when first used, whichever comes first.
/// </summary>
public abstract class AnswerRelay : Behaviour, IAnswerSource
{
    public event Action<bool>? OnAnswer;

    private bool _subscribed;

    /// <summary>The parts whose taps are passed on.</summary>
    protected abstract IEnumerable<IAnswerSource> Sources { get; }

    protected override void Awake() => Subscribe();

    public void Subscribe()
    {
        if (_subscribed) return;
        _subscribed = true;
        foreach (var source in Sources) source.OnAnswer += Pass;
    }

    private void Pass(bool correct) => OnAnswer?.Invoke(correct);
}
