/*
 * Builds the consent text as one string in two steps: Compose first runs Body through
 * string.Format, which puts the display name at {0}, and only then appends the contact address.
 * Because the address is joined after formatting, braces in it are ordinary characters. Body
 * itself is a format string: a literal brace in it must be doubled, and an index above 0 throws a
 * FormatException, since a single argument is passed. PrivacyPolicyPanel.InitArgs calls Compose
 * when its content label is set and writes the result there. Nothing is cached, so equal arguments
 * give equal text.
 */
namespace Quillmarsh.Game;

/// <summary>
/// The terms the player accepts on the first start. English in every language, like the rest of the
/// legal wording; {0} is the game's display name, and the contact address is a setting placed at the end.
/// </summary>
public static class PrivacyTerms
{
    /// <summary>
    /// PrivacyPolicyPanel.InitArgs passes this to Compose, which places it at the one {0} in Body,
    /// so the opening sentence reads "Welcome to Quillmarsh." The later clauses say "the Game" and
    /// need no name. string.Format does not parse its arguments again, so braces in a name would
    /// appear unchanged. The publisher's name is plain text in Body, and changing this constant
    /// leaves it as it is. Compose takes the name as a parameter and never reads this constant, so
    /// it can render the terms under another name.
    /// </summary>
    public const string DisplayName = "Quillmarsh";
    /// <summary>
    /// Body carries the same date as plain text near its top, and Compose fills in only {0}, so a
    /// new value here does not reach the wording the player reads; the two places agree only when
    /// they are edited together. Section 10 of the terms tells the player that the date at the top
    /// shows when they last changed, so a change to the terms calls for a new date in both. The
    /// date is a finished string with its month in English, like the text around it, and no culture
    /// formatting touches it, so it reads the same under every device language.
    /// </summary>
    public const string EffectiveDate = "1 March 2026";

    /// <summary>Everything before the contact address; its one format item {0} takes the display name.</summary>
    public const string Body = """
TERMS AND CONDITIONS AND PRIVACY NOTICE

Effective date: 1 March 2026

Welcome to {0}. These terms and conditions ("Terms") govern your use of this game, including any updates, downloadable content and related services (together, the "Game"), made available by Orrinwold ("Orrinwold", "we", "us" or "our"). Please read them carefully. By tapping "Yes" you confirm that you have read and accept these Terms. If you do not accept them, tap "No" and the Game will close without starting.

1. Who may play
You may use the Game if you are old enough to agree to these Terms where you live, or if a parent or guardian has read and accepted them for you. If you accept on behalf of a child, you are responsible for the child's use of the Game.

2. Your licence
Orrinwold grants you a personal, limited, non-exclusive, non-transferable and revocable licence to install and play the Game on devices you own or control, for your own entertainment and not for commercial purposes. You may not copy, sell, rent, modify, reverse engineer or distribute the Game or any part of it, except where the law expressly allows this. All rights that are not expressly granted to you remain with Orrinwold.

3. Game content and virtual items
The Game may contain coins, characters, weapons and other virtual items. These items have no value outside the Game, cannot be exchanged for real money and are licensed to you, not sold. We may change, balance or remove virtual items as part of running the Game. Your progress is stored on your device; if you delete the Game or its data, your progress may be lost and we cannot restore it.

4. Fair play
You agree not to cheat, use unauthorised software, exploit faults or interfere with the Game or with other people's enjoyment of it. If you find a fault, we would be grateful if you told us about it at the address below.

5. Advertising
The Game is free to play and is supported by advertising. Some adverts appear between parts of the Game; others are rewarded videos that you choose to watch in exchange for a benefit in the Game, such as coins or a period without adverts. Adverts are provided by an outside advertising service. That service may collect information from your device, such as an advertising identifier, the device model, the operating system, the language setting, a rough location derived from the network address, and how you interact with its adverts, in order to show, measure and improve adverts and to prevent fraud. The advertising service's own terms and privacy policy apply to that collection and use, and we encourage you to read them. Where your device offers settings to limit ad tracking or to reset your advertising identifier, you can use them at any time.

6. The app store
You obtained the Game through an app store. The app store's own terms of service and privacy policy apply to your account with it, to downloads and updates, and to any payments made through it. Orrinwold, not the app store, is responsible for the Game itself, but the app store may be entitled to enforce these Terms as a third-party beneficiary where its terms say so.

7. What we collect ourselves
Orrinwold does not ask for your name, e-mail address, contacts, photographs or precise location, and does not run accounts for players. Your settings and saved progress stay on your device. If you write to us, we use your message and address only to answer you and keep them no longer than needed for that purpose. We do not sell personal information.

8. Children
The Game is not directed at children under the age at which the law where they live allows them to consent to the processing of their personal information. If you believe a child has given us personal information without proper consent, please contact us and we will delete it.

9. Your choices and rights
Depending on where you live, you may have the right to ask what personal information is held about you, to have it corrected or deleted, to object to certain uses and to complain to a data protection authority. For information held by the advertising service or the app store, please use the tools and contacts they provide. For anything held by Orrinwold, write to us at the address below.

10. Changes to the Game and to these Terms
We may update the Game and these Terms from time to time, for example to add features, fix faults or reflect changes in the law. When the Terms change in a way that matters, we will ask you to accept them again when you next start the Game. The effective date at the top shows when they last changed.

11. No warranty
The Game is provided "as is" and "as available". To the fullest extent the law allows, Orrinwold gives no warranty that the Game will be uninterrupted, free of faults or suitable for a particular purpose. Nothing in these Terms limits any rights you have as a consumer that cannot be excluded by agreement.

12. Limitation of liability
To the fullest extent the law allows, Orrinwold is not liable for indirect or consequential loss, or for loss of data or progress, arising from your use of the Game. Our total liability to you for any claim about the Game is limited to the amount you paid us for it, if anything.

13. Ending your use
You may stop using the Game at any time by deleting it. We may end your licence if you break these Terms. Sections 3, 11, 12 and 14 continue to apply after your licence ends.

14. General
If any part of these Terms cannot be enforced, the rest remains in effect. These Terms are the whole agreement between you and Orrinwold about the Game. Any failure by us to enforce a part of them is not a waiver of it.

15. Contact
Questions about these Terms or about privacy can be sent to Orrinwold at:

""";

    /// <summary>The whole text with the display name and the contact address in place.</summary>
    public static string Compose(string displayName, string contactAddress) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, Body, displayName) + contactAddress;
}
