namespace ShoeAtelier.Game.Localisation;

/// <summary>
/// Looks a text up in <see cref="LanguageConfig"/> and then in <see cref="AtelierTexts"/>: the first
/// row whose source cell is exactly the text (ordinal, case-sensitive, nothing trimmed) gives its
/// cell in the target column. A text no row holds comes back unchanged.
/// </summary>
public static class TranslationTable
{
    public static string Translate(string text, int sourceColumn, int targetColumn) =>
        Find(LanguageConfig.languageArray, text, sourceColumn, targetColumn)
        ?? Find(AtelierTexts.rows, text, sourceColumn, targetColumn)
        ?? text;

    private static string? Find(string[,] rows, string text, int sourceColumn, int targetColumn)
    {
        for (int row = 0; row < rows.GetLength(0); row++)
            if (string.Equals(rows[row, sourceColumn], text, StringComparison.Ordinal)) return rows[row, targetColumn];
        return null;
    }
}
