using System.Text;

namespace Mindorra.Platform.Http;

/// <summary>
/// One section of a multipart form: a field name, its bytes and their content type. A section
/// must carry at least one byte: building one from an absent or empty value throws.
/// </summary>
public sealed class FormPart
{
    public const string TextContentType = "text/plain; encoding=utf-8";

    /// <summary>A text field: the UTF-8 bytes of the value, "text/plain; encoding=utf-8", no file name.</summary>
    public FormPart(string name, string? value, string contentType = TextContentType)
        : this(name, string.IsNullOrEmpty(value) ? null : Encoding.UTF8.GetBytes(value), contentType)
    {
    }

    /// <summary>A field from stored parts, taken as given.</summary>
    public FormPart(string name, byte[]? data, string? contentType, string? fileName = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (data == null || data.Length == 0)
            throw new ArgumentException($"Cannot create a form section \"{name}\" with an empty value", nameof(data));
        Name = name;
        Data = data;
        ContentType = string.IsNullOrEmpty(contentType) ? TextContentType : contentType;
        FileName = fileName;
    }

    public string Name { get; }
    public byte[] Data { get; }
    public string ContentType { get; }
    public string? FileName { get; }
}
