using Mindorra.Data;
using Mindorra.DefaultNamespace.View.UI.Elements.PackPanel;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Ui;
using Mindorra.View;

namespace Mindorra.Model.AppSystems;

/// <summary>A pack's colours and picture, taken from its skill domain (the app's accent when the domain is unknown).</summary>
public static class PackLook
{
    public static GameType Domain(PackData pack) => (GameType)(int)PackData.GetDomainOld(pack.domain);

    public static Color Colour(GameType domain) => MenuStyle.DomainColor(domain);

    public static string Icon(GameType domain) => domain == GameType.None ? "ui/packs/calendar.svg" : MenuStyle.DomainIcon(domain);

    public static void Apply(PackButton button, PackData pack)
    {
        var domain = Domain(pack);
        if (button.face != null) button.face.Color = Colour(domain);
        if (button.domainIcon != null) button.domainIcon.Sprite = Sprite.Load(Icon(domain), 96, 96);
    }
}
