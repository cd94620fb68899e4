/*
 * Checks that SmallTextFile.TryRead returns null and the text for a small regular file, and
 * otherwise a problem message with an empty text. The real files are made in a uniquely named
 * temporary folder, which is removed even when a check fails.
 */
using System.Diagnostics;
using Frostline.Game.platform;

namespace Frostline.Game.Tests.platform;

public class SmallTextFileTests
{
    [Fact]
    public void Pipes_devices_folders_empty_and_oversized_files_are_refused_at_once_and_a_small_file_reads()
    {
        string dir = Path.Combine(Path.GetTempPath(), "frostline-small-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            string fifo = Path.Combine(dir, "fifo.json");
            // Opening a pipe that has no writer would normally block, and /dev/zero never ends, so
            // both must be refused without reading them through. The test needs a system with
            // mkfifo and /dev/zero.
            Process.Start("mkfifo", fifo)!.WaitForExit();
            File.WriteAllText(Path.Combine(dir, "empty.json"), "");
            File.WriteAllBytes(Path.Combine(dir, "big.json"), new byte[2048]);
            // The file starts with a byte order mark, which must be gone from the returned text.
            File.WriteAllText(Path.Combine(dir, "ok.json"), "\uFEFF{ \"a\": 1 }");
            var cases = new (string Path, string? Problem)[]
            {
                (fifo, "is empty or not a regular file"),
                ("/dev/zero", "is empty or not a regular file"),
                (dir, "is a folder, not a file"),
                (Path.Combine(dir, "missing.json"), "file not found"),
                (Path.Combine(dir, "empty.json"), "is empty or not a regular file"),
                (Path.Combine(dir, "big.json"), "is 2 KB, more than the 1 KB a data file may be"),
                (Path.Combine(dir, "ok.json"), null),
            };
            foreach (var (path, problem) in cases)
            {
                Assert.Equal(problem, SmallTextFile.TryRead(path, 1024, out string text));
                Assert.Equal(problem == null ? "{ \"a\": 1 }" : "", text);
            }
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
