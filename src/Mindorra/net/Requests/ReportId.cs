namespace Mindorra;

/// <summary>
/// The id the app gives every report it keeps until the server has it, made once when the report is made and
/// stored with it, so a report sent again carries the same id and the server stores it only once.
/// </summary>
public static class ReportId
{
    public const string FieldName = "report_id";

    /// <summary>A fresh id: a random GUID as 32 hex digits.</summary>
    public static string New() => Guid.NewGuid().ToString("N");

    /// <summary>The form with a fresh "report_id" field appended.</summary>
    public static List<FormSection> Add(List<FormSection> form)
    {
        form.Add(new FormSection(FieldName, New()));
        return form;
    }

    /// <summary>The report id a stored request carries, or null.</summary>
    public static string? Of(GameRequest request) => request.Data.FirstOrDefault(d => d.sectionName == FieldName)?.Text;
}
