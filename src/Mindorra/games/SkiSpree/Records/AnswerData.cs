namespace Games.SkiSpree;

/// <summary>One item of a batch: a shape (index into the shape names) in a colour (index into the colours).</summary>
public readonly record struct AnswerData(int Shape, int Color);

/// <summary>What one gate of a batch carries: its item, whether it was drawn as a target, its side and size.</summary>
public readonly record struct GatePlan(AnswerData Item, bool IsTarget, bool OnLeft, bool Small);
