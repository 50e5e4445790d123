namespace Games.VelmarisFair;

/// <summary>When a sitting kid is sent up and how long it idles first.</summary>
public static class KidDraws
{
    /// <summary>
    /// On the first input frame every kid goes; later only while more than <paramref name="kidWaitTimeMax"/> seconds
    /// are left, so no balloon starts that the clock would cut short.
    /// </summary>
    public static bool SendsUp(bool firstTime, float secondsLeft, float kidWaitTimeMax) => firstTime || secondsLeft > kidWaitTimeMax;

    /// <summary>
    /// The idle seconds, <paramref name="unit"/> being a random number in [0, 1]: the first wave idles within
    /// [0, max − min], so the first balloons come early; later kids within [min, max].
    /// </summary>
    public static float IdleTime(bool firstTime, float kidWaitTimeMin, float kidWaitTimeMax, float unit) =>
        firstTime ? unit * (kidWaitTimeMax - kidWaitTimeMin) : kidWaitTimeMin + unit * (kidWaitTimeMax - kidWaitTimeMin);
}
