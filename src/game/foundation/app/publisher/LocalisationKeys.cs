/// <summary>The keys by which the publisher's screens look up their texts.</summary>
public static class LocalisationKeys
{
    /// <summary>
    /// Each constant is named after its value, with an underscore in place of the dot, and the part
    /// before the dot is the group. The value is the key, so renaming a constant alone changes no
    /// lookup, while changing a value asks for another text. Constants are copied into the code
    /// that uses them when it is compiled, so other assemblies have to be rebuilt after a value
    /// changes.
    /// </summary>
    public const string AdBreakPopup_CollectButton = "AdBreakPopup.CollectButton";
    public const string AdBreakPopup_ContinueButton = "AdBreakPopup.ContinueButton";
    public const string AdBreakPopup_NoThanks = "AdBreakPopup.NoThanks";
    public const string AdBreakPopup_PopupText = "AdBreakPopup.PopupText";

    /// <summary>
    /// Not a shared button text: PopUpForceConnection.Okay, PopupNoConnection.Okay and GDPR.OK are
    /// keys of their own, so a new wording for one leaves the others as they are.
    /// </summary>
    public const string Android_Okay = "Android.Okay";
    public const string Android_StoragePermissionTitle = "Android.StoragePermissionTitle";

    /// <summary>
    /// In this group the part after the dot is the name of an Info.plist entry, so its spelling is
    /// set by iOS and not by the game. The display name is the one shown with the app's icon.
    /// </summary>
    public const string Apple_CFBundleDisplayName = "Apple.CFBundleDisplayName";
    public const string Apple_CFBundleName = "Apple.CFBundleName";
    /// <summary>
    /// The entries that end in UsageDescription hold the reason that iOS shows when it asks the
    /// player for a permission. Location has two, one for access at all times and one for access
    /// while the app is in use.
    /// </summary>
    public const string Apple_NSCalendarsUsageDescription = "Apple.NSCalendarsUsageDescription";
    public const string Apple_NSLocationAlwaysUsageDescription = "Apple.NSLocationAlwaysUsageDescription";
    public const string Apple_NSLocationWhenInUseUsageDescription = "Apple.NSLocationWhenInUseUsageDescription";
    public const string Apple_NSPhotoLibraryUsageDescription = "Apple.NSPhotoLibraryUsageDescription";

    public const string CrossPromotion_PlayNow = "CrossPromotion.PlayNow";

    public const string Feedback_EmailBody = "Feedback.EmailBody";
    public const string Feedback_EmailRecipient = "Feedback.EmailRecipient";
    public const string Feedback_EmailSubject = "Feedback.EmailSubject";

    public const string ForceUpgrade_Body = "ForceUpgrade.Body";
    public const string ForceUpgrade_Button = "ForceUpgrade.Button";
    public const string ForceUpgrade_Title = "ForceUpgrade.Title";

    /// <summary>
    /// A key that ends in Alt is separate from the one without it, and not every key has such a
    /// partner: Body has one, Footer has none.
    /// </summary>
    public const string GDPR_AndroidRevokeConsent = "GDPR.AndroidRevokeConsent";
    public const string GDPR_AndroidRevokeConsentAlt = "GDPR.AndroidRevokeConsentAlt";
    public const string GDPR_Body = "GDPR.Body";
    public const string GDPR_BodyAlt = "GDPR.BodyAlt";
    /// <summary>
    /// Body, Title and IosRevokeConsent come in three forms: plain, Alt and NoTracking.
    /// AndroidRevokeConsent has only the first two, so code that picks a form by suffix cannot
    /// treat both platforms alike.
    /// </summary>
    public const string GDPR_BodyNoTracking = "GDPR.BodyNoTracking";
    public const string GDPR_Footer = "GDPR.Footer";
    public const string GDPR_IAgree = "GDPR.IAgree";
    public const string GDPR_IAgreeAlt = "GDPR.IAgreeAlt";
    public const string GDPR_IosRevokeConsent = "GDPR.IosRevokeConsent";
    public const string GDPR_IosRevokeConsentAlt = "GDPR.IosRevokeConsentAlt";
    public const string GDPR_IosRevokeConsentNoTracking = "GDPR.IosRevokeConsentNoTracking";
    public const string GDPR_LearnMoreTickBox = "GDPR.LearnMoreTickBox";
    public const string GDPR_Link = "GDPR.Link";
    public const string GDPR_NoThanks = "GDPR.NoThanks";
    public const string GDPR_OK = "GDPR.OK";
    /// <summary>
    /// The keys from here that begin with OneTap still belong to the GDPR group. The GDPROneTap
    /// group further down is a different prefix, so GDPR.OneTapTitle is not to be looked for there.
    /// </summary>
    public const string GDPR_OneTapConfirm = "GDPR.OneTapConfirm";
    public const string GDPR_OneTapDesc = "GDPR.OneTapDesc";
    public const string GDPR_OneTapGDPRToggleDesc = "GDPR.OneTapGDPRToggleDesc";
    public const string GDPR_OneTapLearnMore = "GDPR.OneTapLearnMore";
    public const string GDPR_OneTapLearnMoreTitle = "GDPR.OneTapLearnMoreTitle";
    public const string GDPR_OneTapLetsGoButton = "GDPR.OneTapLetsGoButton";
    public const string GDPR_OneTapListItem1 = "GDPR.OneTapListItem1";
    public const string GDPR_OneTapListItem2 = "GDPR.OneTapListItem2";
    /// <summary>
    /// The numbers go from 2 to 4, so the list items have to be named one by one: counting from 1
    /// to 5 would ask for a key that is not declared here.
    /// </summary>
    public const string GDPR_OneTapListItem4 = "GDPR.OneTapListItem4";
    public const string GDPR_OneTapListItem5 = "GDPR.OneTapListItem5";
    public const string GDPR_OneTapMainBody1 = "GDPR.OneTapMainBody1";
    public const string GDPR_OneTapMainBody2 = "GDPR.OneTapMainBody2";
    public const string GDPR_OneTapNotAgreeDesc = "GDPR.OneTapNotAgreeDesc";
    public const string GDPR_OneTapPolicyToggleDesc = "GDPR.OneTapPolicyToggleDesc";
    public const string GDPR_OneTapTitle = "GDPR.OneTapTitle";
    public const string GDPR_PrivacyConfirm = "GDPR.PrivacyConfirm";
    public const string GDPR_PrivacyTickBox = "GDPR.PrivacyTickBox";
    public const string GDPR_SelectAcceptCheck = "GDPR.SelectAcceptCheck";
    public const string GDPR_Title = "GDPR.Title";
    public const string GDPR_TitleAlt = "GDPR.TitleAlt";
    public const string GDPR_TitleNoTracking = "GDPR.TitleNoTracking";

    public const string GDPROneTap_AreYouSureFixSettingsButton = "GDPROneTap.AreYouSureFixSettingsButton";
    /// <summary>
    /// Stage 1 and stage 2 have the same five endings: ChangeAnyTime, Desc, ListItem1, ListItem2
    /// and Title. A key of one stage becomes its partner in the other by changing the stage's digit
    /// alone.
    /// </summary>
    public const string GDPROneTap_AreYouSureStage1ChangeAnyTime = "GDPROneTap.AreYouSureStage1ChangeAnyTime";
    public const string GDPROneTap_AreYouSureStage1Desc = "GDPROneTap.AreYouSureStage1Desc";
    public const string GDPROneTap_AreYouSureStage1ListItem1 = "GDPROneTap.AreYouSureStage1ListItem1";
    public const string GDPROneTap_AreYouSureStage1ListItem2 = "GDPROneTap.AreYouSureStage1ListItem2";
    public const string GDPROneTap_AreYouSureStage1Title = "GDPROneTap.AreYouSureStage1Title";
    public const string GDPROneTap_AreYouSureStage2ChangeAnyTime = "GDPROneTap.AreYouSureStage2ChangeAnyTime";
    public const string GDPROneTap_AreYouSureStage2Desc = "GDPROneTap.AreYouSureStage2Desc";
    public const string GDPROneTap_AreYouSureStage2ListItem1 = "GDPROneTap.AreYouSureStage2ListItem1";
    public const string GDPROneTap_AreYouSureStage2ListItem2 = "GDPROneTap.AreYouSureStage2ListItem2";
    public const string GDPROneTap_AreYouSureStage2Title = "GDPROneTap.AreYouSureStage2Title";
    public const string GDPROneTap_AreYouSureUnderstand = "GDPROneTap.AreYouSureUnderstand";
    public const string GDPROneTap_InfoSettingsBackButton = "GDPROneTap.InfoSettingsBackButton";
    public const string GDPROneTap_InfoSettingsPrivacyPolicy = "GDPROneTap.InfoSettingsPrivacyPolicy";
    public const string GDPROneTap_InfoSettingsSaveButton = "GDPROneTap.InfoSettingsSaveButton";
    public const string GDPROneTap_InfoSettingsTitle = "GDPROneTap.InfoSettingsTitle";
    public const string GDPROneTap_InfoSettingsToggle = "GDPROneTap.InfoSettingsToggle";
    public const string GDPROneTap_PrivacySettingsButton = "GDPROneTap.PrivacySettingsButton";
    public const string GDPROneTap_SupportButton = "GDPROneTap.SupportButton";

    public const string GDPRReminder_PrivacyButton = "GDPRReminder.PrivacyButton";
    public const string GDPRReminder_Title = "GDPRReminder.Title";

    public const string Generic_GameName = "Generic.GameName";

    public const string IDFA_Accept = "IDFA.Accept";
    public const string IDFA_Description = "IDFA.Description";
    public const string IDFA_DontAllowButton = "IDFA.DontAllowButton";
    /// <summary>
    /// Also the name of an Info.plist entry, though it stands in this group and not under Apple.
    /// iOS shows its text when it asks whether the app may track the player.
    /// </summary>
    public const string IDFA_NSUserTrackingUsageDescription = "IDFA.NSUserTrackingUsageDescription";
    public const string IDFA_Title = "IDFA.Title";

    public const string LoadingScreen_Loading = "LoadingScreen.Loading";

    public const string PopupClearInterstitial_Title = "PopupClearInterstitial.Title";

    /// <summary>
    /// PopUp has a capital U here and in PopUpSettings, but not in PopupClearInterstitial or
    /// PopupNoConnection. The spelling is part of the key, and an ordinary string comparison tells
    /// the two apart.
    /// </summary>
    public const string PopUpForceConnection_Okay = "PopUpForceConnection.Okay";
    public const string PopUpForceConnection_Title = "PopUpForceConnection.Title";

    public const string PopupNoConnection_NoAdToShow = "PopupNoConnection.NoAdToShow";
    public const string PopupNoConnection_NoConnection = "PopupNoConnection.NoConnection";
    public const string PopupNoConnection_Okay = "PopupNoConnection.Okay";

    public const string PopUpSettings_ConsentManagement = "PopUpSettings.ConsentManagement";
    public const string PopUpSettings_PrivacyPolicy = "PopUpSettings.PrivacyPolicy";
    public const string PopUpSettings_Title = "PopUpSettings.Title";

    /// <summary>
    /// Bodies and titles both run from 1 to 3, so each body has a title of the same number; a
    /// fourth message would need a key of each kind.
    /// </summary>
    public const string PushMessage_Body1 = "PushMessage.Body1";
    public const string PushMessage_Body2 = "PushMessage.Body2";
    public const string PushMessage_Body3 = "PushMessage.Body3";
    public const string PushMessage_Title1 = "PushMessage.Title1";
    public const string PushMessage_Title2 = "PushMessage.Title2";
    public const string PushMessage_Title3 = "PushMessage.Title3";

    public const string RatingWidget_Feedback = "RatingWidget.Feedback";
    /// <summary>
    /// The high case has two keys, with and without a prize, while the low case has only one.
    /// </summary>
    public const string RatingWidget_HighNoPrize = "RatingWidget.HighNoPrize";
    public const string RatingWidget_HighPrize = "RatingWidget.HighPrize";
    public const string RatingWidget_Low = "RatingWidget.Low";
    public const string RatingWidget_PleaseRate = "RatingWidget.PleaseRate";
    public const string RatingWidget_Rate = "RatingWidget.Rate";
    public const string RatingWidget_Title = "RatingWidget.Title";

    /// <summary>
    /// The same three parts of an e-mail as in the Feedback group, under keys of their own, so a
    /// change to one message does not reach the other. The recipient is a looked-up text too, so a
    /// change of address has to be made under both groups.
    /// </summary>
    public const string SettingsScreen_EmailBody = "SettingsScreen.EmailBody";
    public const string SettingsScreen_EmailRecipient = "SettingsScreen.EmailRecipient";
    public const string SettingsScreen_EmailSubject = "SettingsScreen.EmailSubject";
}
