using System.Text.Json;

namespace Frostline.Engine.Core;

/// <summary>A component with facts for the exit report: one JSON object under its key.</summary>
public interface IReportable
{
    string ReportKey { get; }

    /// <summary>Writes the object's properties (the writer is inside the object already).</summary>
    void WriteReport(Utf8JsonWriter writer);
}
