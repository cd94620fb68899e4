namespace Frostline.Bench;

public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == LevelStress.Name) return LevelStress.Run(args);
        Console.WriteLine("scenarios: " + LevelStress.Name);
        return 0;
    }
}
