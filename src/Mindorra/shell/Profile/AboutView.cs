using Mindorra.Assets.Scripts.Helpers;
using Mindorra.Data;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Ui;

namespace Mindorra;

/// <summary>About Mindorra: the page buttons (mission, exercises, questions and answers) and the two legal links.</summary>
public class AboutView : ScreenMenuView
{
    public GameObject? missionPanel;
    public GameObject? excercisesPanel;
    public GameObject? faqPanel;
    public Button? missionButton;
    public Button? excercisesButton;
    public Button? faqButton;
    public Button? privacyButton;
    public Button? termsOfServiceButton;
    /// <summary>What holds the page buttons; hidden while a page is open.</summary>
    public GameObject? tab;

    public override void Init(UserData userData)
    {
        missionButton?.OnClick.AddListener(OpenMissionPanel);
        excercisesButton?.OnClick.AddListener(OpenExcercisesPanel);
        faqButton?.OnClick.AddListener(OpenFaqPanel);
        privacyButton?.OnClick.AddListener(OpenPrivacyPolicy);
        termsOfServiceButton?.OnClick.AddListener(OpenTermsOfService);
    }

    public void OpenMissionPanel() => ShowPage(missionPanel);
    public void OpenExcercisesPanel() => ShowPage(excercisesPanel);
    public void OpenFaqPanel() => ShowPage(faqPanel);
    public void CloseMissionPanel() => HidePage(missionPanel);
    public void CloseExcercisePanel() => HidePage(excercisesPanel);
    public void CloseFaqPanel() => HidePage(faqPanel);

    public void OpenPrivacyPolicy() => SupportLinksHelper.OpenPrivacyPolicy();
    public void OpenTermsOfService() => SupportLinksHelper.OpenTermsOfService();

    /// <summary>The page that is open, if any.</summary>
    public GameObject? OpenPage => new[] { missionPanel, excercisesPanel, faqPanel }.FirstOrDefault(p => p != null && p.ActiveSelf);

    /// <summary>The back key closes an open page first, then the screen.</summary>
    public override void OnBackButton()
    {
        if (OpenPage is { } page) HidePage(page);
        else base.OnBackButton();
    }

    /// <summary>Every opening starts on the page buttons.</summary>
    public override void Open()
    {
        foreach (var page in new[] { missionPanel, excercisesPanel, faqPanel }) page?.SetActive(false);
        tab?.SetActive(true);
        base.Open();
    }

    void ShowPage(GameObject? page)
    {
        page?.SetActive(true);
        tab?.SetActive(false);
    }

    void HidePage(GameObject? page)
    {
        page?.SetActive(false);
        tab?.SetActive(true);
    }
}
