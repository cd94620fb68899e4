/*
 * Gives tests a database server of their own for as long as the fixture lives. The constructor
 * finds the binaries, creates a cluster, starts it and only then sets ConnectionString, so a value
 * there means a server that came up. Dispose stops the server before deleting its folder. The
 * tools run through RunPg, which switches account under root, and Run, which turns a failure or a
 * timeout into an InvalidOperationException.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Frostline.Analytics.Tests;

/// <summary>
/// A PostgreSQL cluster of the tests' own, made with Debian's server binaries in a temporary folder
/// and listening on 127.0.0.1 at a free port; stopped and removed afterwards. The server refuses to
/// run as root, so under root it runs as the postgres account.
/// </summary>
public sealed class ThrowawayPostgres : IDisposable
{
    private readonly string? bin;
    private readonly TempDir? dir;
    /// <summary>
    /// Set after pg_ctl has reported success, so Dispose does not try to stop a server that did not
    /// start.
    /// </summary>
    private readonly bool started;

    public ThrowawayPostgres()
    {
        bin = FindBin();
        if (bin == null) return;
        dir = new TempDir("pg");
        string data = Path.Combine(dir.Path, "data");
        // Under root the new folder belongs to root, and initdb, running as postgres, could not
        // create the data folder in it.
        if (Environment.UserName == "root") Run("chown", "postgres", dir.Path);
        int port = FreePort();
        RunPg("initdb", "-D", data, "-U", "postgres", "--auth=trust", "-E", "UTF8", "--no-sync");
        // With -w the call returns once the server is ready, or fails after 60 s. The socket goes
        // into the temporary folder, and fsync is off because the data need not outlive the run.
        RunPg("pg_ctl", "-D", data, "-l", Path.Combine(dir.Path, "server.log"), "-w", "-t", "60",
            "-o", "-p " + port + " -k " + dir.Path + " -c listen_addresses=127.0.0.1 -c fsync=off", "start");
        started = true;
        ConnectionString = "Host=127.0.0.1;Port=" + port + ";Username=postgres;Database=postgres;Pooling=true";
    }

    /// <summary>Null when the server binaries are not installed here.</summary>
    public string? ConnectionString { get; }

    public void Dispose()
    {
        if (started && dir != null)
        {
            // Immediate mode skips the clean shutdown, as the data is deleted next. A failed stop
            // is swallowed so that the folder is still removed.
            try { RunPg("pg_ctl", "-D", Path.Combine(dir.Path, "data"), "-m", "immediate", "-w", "stop"); }
            catch (InvalidOperationException) { }
        }
        dir?.Dispose();
    }

    /// <summary>
    /// Takes the highest version that has both tools. Comparing as numbers puts 15 above 9, which
    /// text order would not; a folder name that is no number counts as 0.
    /// </summary>
    private static string? FindBin()
    {
        const string root = "/usr/lib/postgresql";
        if (!Directory.Exists(root)) return null;
        return Directory.GetDirectories(root)
            .Select(d => Path.Combine(d, "bin"))
            .Where(b => File.Exists(Path.Combine(b, "initdb")) && File.Exists(Path.Combine(b, "pg_ctl")))
            .OrderByDescending(b => int.TryParse(Path.GetFileName(Path.GetDirectoryName(b)), out int v) ? v : 0)
            .FirstOrDefault();
    }

    private static int FreePort()
    {
        // Binding to port 0 makes the system pick a free port; the probe has to let go of it
        // before the server can bind it.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    private void RunPg(string tool, params string[] args)
    {
        string exe = Path.Combine(bin!, tool);
        if (Environment.UserName == "root") Run("runuser", new[] { "-u", "postgres", "--", exe }.Concat(args).ToArray());
        else Run(exe, args);
    }

    private static void Run(string exe, params string[] args)
    {
        var psi = new ProcessStartInfo(exe) { RedirectStandardOutput = true, RedirectStandardError = true, WorkingDirectory = "/" };
        foreach (var a in args) psi.ArgumentList.Add(a);
        using var p = Process.Start(psi) ?? throw new InvalidOperationException("could not start " + exe);
        // Both streams are drained while the tool runs; a full pipe would otherwise block it until
        // the timeout.
        var output = p.StandardOutput.ReadToEndAsync();
        var errors = p.StandardError.ReadToEndAsync();
        // Longer than the 60 s given to pg_ctl, so its own error is reported before this limit
        // strikes.
        if (!p.WaitForExit(90_000))
        {
            p.Kill(true);
            throw new InvalidOperationException(exe + " did not finish in 90 s");
        }
        if (p.ExitCode != 0)
        {
            throw new InvalidOperationException(exe + " " + string.Join(' ', args) + " failed (" + p.ExitCode + "): " +
                output.Result + errors.Result);
        }
    }
}
