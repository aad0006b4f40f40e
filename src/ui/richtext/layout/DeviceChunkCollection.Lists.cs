/*
 * Numbers and indents list items. OpenList and PopList keep one counter in liNumber for each level
 * of tabIndent, and OpenItem raises the innermost, writes the label and sets the hang of the lines
 * that follow. NewLine reads the indent through ListIndent, so these fields must be right before a
 * line is made.
 */
using System.Globalization;
using System.Text;

namespace ZarnLibs.Html.Core;

// Numbered lists. Items outside any "ol" form a loose list, which ends at the first paragraph or list after them.
internal sealed partial class DeviceChunkCollection
{
    private const int SpacesPerLevel = 4;

    // A counter for each open list, the outermost first.
    private readonly List<int> liNumber = [];
    private readonly StringBuilder label = new();
    private int tabIndent;

    // How far an item's further lines hang, to start after its label.
    private int tabIndentSpace;
    private int flattenedLists;
    private bool isListLoose;
    private bool isInItem;

    private int ListIndent => tabIndentSpace + (SpacesPerLevel * tabIndent * font.WhiteSize);

    private void ResetLists() => (tabIndent, tabIndentSpace, flattenedLists, isListLoose) = (0, 0, 0, false);

    private void OpenList()
    {
        EndLooseList();
        if (tabIndent == LayoutLimits.MaxDepth)
        {
            // At depth 32 a further "ol" is only counted, so that its closing tag does not close
            // list 32.
            flattenedLists++;
            return;
        }

        (tabIndent, tabIndentSpace) = (tabIndent + 1, 0);
        liNumber.Add(0);
    }

    private void CloseList()
    {
        if (flattenedLists > 0)
        {
            flattenedLists--;
        }
        else if (tabIndent > (isListLoose ? 1 : 0))
        {
            PopList();
            if (CurrentLine is { Chunks.Count: > 0 })
            {
                NewLine(0);
            }
        }
    }

    private void EndLooseList()
    {
        if (isListLoose && tabIndent == 1 && !isInItem)
        {
            isListLoose = false;
            PopList();
        }
    }

    private void PopList()
    {
        (tabIndent, tabIndentSpace) = (tabIndent - 1, 0);
        // tabIndent is already lowered and so is the index of the last counter: from 2 to 1, entry
        // 1 goes.
        liNumber.RemoveAt(tabIndent);
        if (CurrentLine is { Chunks.Count: 0 } empty)
        {
            empty.IndentX = ListIndent;
        }
    }

    private void OpenItem()
    {
        if (tabIndent == 0)
        {
            OpenList();
            isListLoose = true;
        }

        (tabIndentSpace, isInItem) = (0, true);
        NewLine(liNumber[^1]++ == 0 ? HtEngine.DefaultParagraphPadding : 0);
        label.Clear();
        foreach (var number in liNumber)
        {
            // Counters 2 and 1 give "2.1.".
            label.Append(CultureInfo.InvariantCulture, $"{number}.");
        }

        var chunk = OP<DeviceChunkDrawText>.Acquire();
        if (AddText(chunk, label.ToString()))
        {
            // Set only after the label is placed, which itself starts at the list's indent. A
            // label 30 wide and a space of 5 give 35.
            tabIndentSpace = chunk.Rect.Width + font.WhiteSize;
        }
    }
}
