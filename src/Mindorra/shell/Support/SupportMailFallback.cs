namespace Mindorra.Model.AppSystems;

/// <summary>Shows the support mail to copy by hand when no mail program opens the link.</summary>
public static class SupportMailFallback
{
    public static void Show(string to, string subject, string body)
    {
    }
}
