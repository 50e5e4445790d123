using System.Text;
using Mindorra.Platform.Http;

namespace Mindorra;

/// <summary>One field of a multipart form. A field always has a value of at least one byte.</summary>
public sealed class FormSection
{
    public const string TextContentType = FormPart.TextContentType;

    public readonly string sectionName;
    public readonly byte[] sectionData;
    public readonly string? fileName;
    public readonly string contentType;

    /// <summary>A text field: the UTF-8 bytes of the value, no file name.</summary>
    public FormSection(string name, string? value)
        : this(name, string.IsNullOrEmpty(value) ? null : Encoding.UTF8.GetBytes(value), TextContentType)
    {
    }

    /// <summary>A field from stored parts, taken as given.</summary>
    public FormSection(string name, byte[]? data, string? contentType)
    {
        if (string.IsNullOrEmpty(name))
            throw new ArgumentException("A form field needs a name", nameof(name));
        if (data == null || data.Length == 0)
            throw new ArgumentException($"The form field \"{name}\" has no value", nameof(data));
        sectionName = name;
        sectionData = data;
        this.contentType = string.IsNullOrEmpty(contentType) ? TextContentType : contentType;
        fileName = null;
    }

    /// <summary>The value read back as UTF-8 text.</summary>
    public string Text => Encoding.UTF8.GetString(sectionData);

    internal FormPart ToPart() => new(sectionName, sectionData, contentType, fileName);

    internal static List<FormPart> ToParts(IEnumerable<FormSection> sections) => sections.Select(s => s.ToPart()).ToList();
}
