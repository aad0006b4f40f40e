using System.Globalization;
using System.Text;

namespace Nexo.UI;

/// <summary>A line of text with a caret and a selection. A letter and its accents count as one.</summary>
internal sealed partial class LineEditor
{
    /// <summary>Lets line breaks in, which otherwise become spaces.</summary>
    public bool KeepsBreaks { get; init; }

    public string Text { get; private set; } = "";

    public int Caret { get; private set; }

    /// <summary>The selection's other end; at the caret when nothing is selected.</summary>
    public int Mark { get; private set; }

    public int Start => Math.Min(Caret, Mark);

    public int End => Math.Max(Caret, Mark);

    public string Selected => Text[Start..End];

    public void MoveTo(int index, bool select)
    {
        Caret = index;
        Mark = select ? Mark : index;
    }

    public void SelectAll() => (Mark, Caret) = (0, Text.Length);

    /// <summary>Where the caret would be a letter or a word further on, or further back.</summary>
    public int Neighbour(bool forward, bool byWord)
    {
        var before = 0;
        for (var index = 0; index < Text.Length; index += StringInfo.GetNextTextElementLength(Text, index))
        {
            if (byWord && index > 0 && (Text[index - 1] != ' ' || Text[index] == ' '))
            {
                continue;
            }

            if (forward && index > Caret)
            {
                return index;
            }

            before = index < Caret ? index : before;
        }

        return forward ? Text.Length : before;
    }

    /// <summary>Puts a text in place of the selection: as much of it as there is room for.</summary>
    public void Insert(string text, int maxLength)
    {
        var clean = Cleaned(text);
        var room = maxLength - (Text.Length - (End - Start));
        var length = 0;
        while (length < clean.Length && length + StringInfo.GetNextTextElementLength(clean, length) is var next
            && next <= room)
        {
            length = next;
        }

        // Composed, because the font draws an accent only as a part of its letter.
        var head = (Text[..Start] + clean[..length]).Normalize();
        Text = head + Text[End..];
        MoveTo(head.Length, select: false);
    }

    private string Cleaned(string text)
    {
        var line = new StringBuilder();
        var broken = KeepsBreaks ? text.ReplaceLineEndings("\n") : text.Trim('\r', '\n').ReplaceLineEndings(" ");
        foreach (var letter in broken.Replace('\t', ' ').EnumerateRunes())
        {
            // Besides controls, the one code that cannot be normalised.
            if (letter.Value == '\n' || (!Rune.IsControl(letter) && letter.Value != 0xFFFE))
            {
                line.Append(letter.ToString());
            }
        }

        return line.ToString().Normalize();
    }
}
