/*
 * Collects log output in memory: a Sink per category formats its lines and queues them on the
 * shared LogLines, and All hands out a snapshot, with a concurrent queue because requests may log
 * from several threads at once.
 */
using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;

namespace Frostline.Analytics.Tests;

/// <summary>Keeps every formatted log line, so a test can look for what must never be logged.</summary>
public sealed class LogLines : ILoggerProvider
{
    private readonly ConcurrentQueue<string> lines = new();

    public IReadOnlyCollection<string> All => lines.ToArray();

    public ILogger CreateLogger(string categoryName) => new Sink(this, categoryName);

    public void Dispose() { }

    private sealed class Sink(LogLines owner, string category) : ILogger
    {
        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

        public bool IsEnabled(LogLevel logLevel) => true;

        /// <summary>
        /// The exception text is added too, so an id that leaks through an exception is found as
        /// well.
        /// </summary>
        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception,
            Func<TState, Exception?, string> formatter) =>
            owner.lines.Enqueue(category + ": " + formatter(state, exception) + " " + exception);
    }
}
