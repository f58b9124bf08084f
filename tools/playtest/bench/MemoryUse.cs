using System.Diagnostics;
using Tarvo.Desktop;

namespace Tarvo.Playtest;

/// <summary>The megabytes of this process while the game starts one level after another.</summary>
/// <param name="HeapGrowth">Of the managed objects that are still alive.</param>
/// <param name="ProcessGrowth">Of all that the process holds, textures included.</param>
internal sealed record MemoryUse(double Peak, double HeapGrowth, double ProcessGrowth)
{
    public const int LEVEL_STARTS = 100;

    private const double MEGABYTE = 1024 * 1024;
    private const int FRAMES_OF_A_LEVEL = 420;
    private const int FRAMES_BETWEEN_DRAWINGS = 60;

    // What the same state can differ by from one reading to the next.
    private const double HEAP_NOISE = 0.25;
    private const double PROCESS_NOISE = 5;

    public static double PeakMegabytes => Process.GetCurrentProcess().PeakWorkingSet64 / MEGABYTE;

    public bool HasGrown => HeapGrowth > HEAP_NOISE || ProcessGrowth > PROCESS_NOISE;

    public string Growth => $"heap {HeapGrowth:F2} MB, process {ProcessGrowth:F1} MB";

    public static MemoryUse Measure(GameWindow window, GameSandbox game)
    {
        // One round of the campaign fills the pools and the caches. Both readings are then taken in the same level.
        var levels = game.Data.LevelSet.Count;
        for (var start = 0; start < levels; start++)
            Visit(start + 1);
        var before = Read();
        for (var left = LEVEL_STARTS - 1; left >= 0; left--)
            Visit(levels - left % levels);
        var after = Read();
        return new MemoryUse(PeakMegabytes, after.Heap - before.Heap, after.Process - before.Process);

        void Visit(int level)
        {
            game.RequestLevel(level);
            for (var frame = 1; frame <= FRAMES_OF_A_LEVEL; frame++)
            {
                game.Step();
                if (frame % FRAMES_BETWEEN_DRAWINGS == 0)
                    window.Present(game.Engine);
            }
        }
    }

    private static (double Heap, double Process) Read() =>
        (GC.GetTotalMemory(forceFullCollection: true) / MEGABYTE, Environment.WorkingSet / MEGABYTE);
}
