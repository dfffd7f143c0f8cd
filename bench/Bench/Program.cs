namespace EmojiEras.Bench;

internal static class Program
{
    private static int Main(string[] args)
    {
        Console.WriteLine("No benchmarks yet.");
        return args.Length;
    }
}
