using Mindorra.Platform.Rendering;

namespace Games.SpottyRecall;

/// <summary>A spot colour: its text key (also its identity), the spot's colour and the colour of the number written on it.</summary>
public sealed record SpottyColor(string key, Color color, Color textColor);
