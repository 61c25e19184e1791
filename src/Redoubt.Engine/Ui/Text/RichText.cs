namespace Redoubt.Engine.Ui.Text;

/// <summary>Reads the colour tags of a text. Anything that is not such a tag is ordinary text.</summary>
internal static class RichText
{
    private const string Open = "<color=";
    private const string Close = "</color>";

    /// <summary>Lists the visible characters, each with the colour of the innermost tag round it.</summary>
    public static void Parse(ReadOnlySpan<char> text, List<(char Character, Color? Color)> characters)
    {
        characters.Clear();
        while (!text.IsEmpty)
        {
            text = ParseSpan(text, null, characters);
        }
    }

    private static ReadOnlySpan<char> ParseSpan(ReadOnlySpan<char> text, Color? color, List<(char, Color?)> characters)
    {
        while (!text.IsEmpty)
        {
            if (color is not null && text.StartsWith(Close))
            {
                return text[Close.Length..];
            }

            var end = text.StartsWith(Open) ? text.IndexOf('>') : -1;
            if (end > 0 && Color.TryParse(text[Open.Length..end].ToString(), null, out var inner))
            {
                text = ParseSpan(text[(end + 1)..], inner, characters);
            }
            else
            {
                characters.Add((text[0], color));
                text = text[1..];
            }
        }

        return text;
    }
}
