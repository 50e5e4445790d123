using Mindorra.Platform.Ui;

namespace Mindorra;

/// <summary>The eye beside a password field: shows the password as plain text or as dots.</summary>
public static class PasswordEye
{
    /// <summary>Flips the field between dots and plain text, shows the matching picture and redraws; returns the new hidden state.</summary>
    public static bool Toggle(InputField? field, Image? status, Sprite? showPicture, Sprite? hidePicture, bool isHidden)
    {
        if (status != null) status.Sprite = isHidden ? showPicture : hidePicture;
        if (field != null)
        {
            field.ContentType = isHidden ? InputField.ContentKind.Standard : InputField.ContentKind.Password;
            field.SetTextWithoutNotify(field.Text);
        }
        return !isHidden;
    }
}
