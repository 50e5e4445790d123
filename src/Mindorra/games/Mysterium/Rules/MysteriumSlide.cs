namespace Games.Mysterium;

public sealed partial class Mysterium
{
    /// <summary>One shape of a slide: the name of its picture.</summary>
    public readonly record struct MysteriumShape(string shape)
    {
        public override string ToString() => shape;
    }

    /// <summary>A slide: its shapes in display order, left to right.</summary>
    public sealed class MysteriumSlide
    {
        public List<MysteriumShape> shapes = new();

        public MysteriumSlide() { }

        public MysteriumSlide(IEnumerable<string> names) => shapes = names.Select(n => new MysteriumShape(n)).ToList();

        /// <summary>The same shapes in the same places (two empty slides are equal).</summary>
        public bool compareSlide(MysteriumSlide otherSlide)
        {
            if (shapes.Count != otherSlide.shapes.Count) return false;
            for (var i = 0; i < shapes.Count; i++)
                if (shapes[i].shape != otherSlide.shapes[i].shape) return false;
            return true;
        }

        public MysteriumSlide Copy() => new() { shapes = shapes.ToList() };

        public override string ToString() => "[" + string.Join(", ", shapes) + "]";
    }
}
