/*
 * Turns mail counts, gift code results and mail lists into plain text, with one public method for
 * each. Rewards and filters go through the same Item line, so they look alike wherever they are
 * printed.
 */
using System.Globalization;
using System.Text;
using ZarnOps;
using ZarnOps.Dto;

namespace ZarnShooter.App;

/// <summary>The backend's answers as the console prints them. They are for operators, and not translated.</summary>
internal static class ConsoleText
{
    private const int RuleLength = 44;

    private static CultureInfo Invariant => CultureInfo.InvariantCulture;

    public static string Counts(Inbox inbox) =>
        string.Create(Invariant, $"Mail Unread: {inbox.UnreadInboxCount}\nMail Count: {inbox.TotalInboxCount}");

    public static string GiftCode(CodeDataResult result) =>
        new StringBuilder($"Code error: {result.Error}\nReason: {result.Reason}\n").Rewards(result.Rewards).ToString();

    public static string Mails(List<DbInboxData> mails)
    {
        var text = new StringBuilder();
        foreach (var mail in mails)
        {
            // A rule of 44 dashes opens each mail, so the last one has none below it.
            text.Append('-', RuleLength).Append('\n');
            text.Append(Invariant, $"ID: {mail.db_id}\nTitle: {mail.title}\nContent: {mail.content}\n");
            text.Append(Invariant, $"Date: {mail.timestamp.GetString()}\nStatus: {mail.status}\n");
            if (mail.rewards.Count > 0)
            {
                text.Append("Rewards:\n").Rewards(mail.rewards);
            }

            // The pattern covers null as well as an empty list, so the heading never stands alone.
            if (mail.user_filters is { Count: > 0 } filters)
            {
                text.Append("Filters:\n");
                filters.ForEach(filter => text.Item(filter.name, filter.code, filter.value));
            }
        }

        return text.ToString();
    }

    /// <summary>
    /// Returns the builder, so that GiftCode can go on to ToString in one expression.
    /// </summary>
    private static StringBuilder Rewards(this StringBuilder text, List<DbItemData> rewards)
    {
        rewards.ForEach(reward => text.Item(reward.name, reward.code, reward.value));
        return text;
    }

    /// <summary>
    /// The value is taken as an object, so that rewards and filters can share one format, such as "
    /// - Gold - gold - 100".
    /// </summary>
    private static void Item(this StringBuilder text, string name, string code, object value) =>
        text.Append(Invariant, $"  - {name} - {code} - {value}\n");
}
