namespace Mindorra.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("Mindorra");
        return 0;
    }
}
