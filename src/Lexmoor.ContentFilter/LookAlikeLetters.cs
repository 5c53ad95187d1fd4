using System.Text;

namespace Lexmoor.ContentFilter;

/// <summary>
/// Folds the letters that look like plain Latin letters and digits to those: fullwidth forms, the mathematical
/// alphabets, circled, parenthesised and squared letters, small capitals, super- and subscripts, accented Latin
/// letters, and the Cyrillic and Greek letters that are drawn like Latin ones. Accents and other combining marks and
/// the invisible characters are dropped, and the odd spaces become plain blanks.
/// </summary>
/// <remarks>
/// A table of our own rather than the runtime's compatibility normalization: the programs run without the culture
/// data that normalization needs, and no normalization turns a Cyrillic "а" into a Latin "a" anyway.
/// </remarks>
public static class LookAlikeLetters
{
    private const string Upper = "ABCDEFGHIJKLMNOPQRSTUVWXYZ";
    private const string Lower = "abcdefghijklmnopqrstuvwxyz";
    private const string Digits = "0123456789";

    private static readonly Dictionary<int, string> Table = Build();

    /// <summary>The text with every look-alike replaced; plain ASCII comes back as the same string.</summary>
    public static string Fold(string text)
    {
        if (Ascii.IsValid(text))
            return text;
        var folded = new StringBuilder(text.Length);
        foreach (var rune in text.EnumerateRunes())
        {
            if (Table.TryGetValue(rune.Value, out var plain))
                folded.Append(plain);
            else if (!IsDropped(rune.Value))
                folded.Append(rune.ToString());
        }
        return folded.ToString();
    }

    private static bool IsDropped(int c) =>
        c is 0x00AD or 0x034F or 0x180E or 0xFEFF
        || c is >= 0x0300 and <= 0x036F
        || c is >= 0x1AB0 and <= 0x1AFF
        || c is >= 0x1DC0 and <= 0x1DFF
        || c is >= 0x20D0 and <= 0x20FF
        || c is >= 0xFE00 and <= 0xFE0F
        || c is >= 0xFE20 and <= 0xFE2F
        || c is >= 0x200B and <= 0x200F
        || c is >= 0x2060 and <= 0x2064;

    private static Dictionary<int, string> Build()
    {
        var table = new Dictionary<int, string>(1600);

        void Run(int first, string plain)
        {
            for (var i = 0; i < plain.Length; i++)
                table.TryAdd(first + i, plain[i].ToString());
        }

        void Same(string lookAlikes, string plain)
        {
            foreach (var rune in lookAlikes.EnumerateRunes())
                table.TryAdd(rune.Value, plain);
        }

        // Fullwidth forms and the ideographic space.
        for (var c = 0xFF01; c <= 0xFF5E; c++)
            table[c] = ((char)(c - 0xFEE0)).ToString();
        table[0x3000] = " ";
        foreach (var space in new[] { 0x00A0, 0x1680, 0x202F, 0x205F })
            table[space] = " ";
        for (var c = 0x2000; c <= 0x200A; c++)
            table[c] = " ";

        // The mathematical alphabets: thirteen of 52 letters, with the few missing ones taken from the letterlike block.
        for (var style = 0; style < 13; style++)
        {
            Run(0x1D400 + style * 52, Upper);
            Run(0x1D400 + style * 52 + 26, Lower);
        }
        Same("ı𝚤", "i");
        Same("ȷ𝚥", "j");
        for (var style = 0; style < 5; style++)
            Run(0x1D7CE + style * 10, Digits);
        Same("ℂℭ", "C");
        Same("ℊ", "g");
        Same("ℋℌℍ", "H");
        Same("ℎℏ", "h");
        Same("ℐℑ", "I");
        Same("ℒ", "L");
        Same("ℓ", "l");
        Same("ℕ", "N");
        Same("ℙ", "P");
        Same("ℚ", "Q");
        Same("ℛℜℝ", "R");
        Same("ℤℨ", "Z");
        Same("ℬ", "B");
        Same("ℯⅇ", "e");
        Same("ℰ", "E");
        Same("ℱ", "F");
        Same("ℳ", "M");
        Same("ℴ", "o");
        Same("ℹⅈ", "i");
        Same("ⅉ", "j");
        Same("ⅅ", "D");
        Same("ⅆ", "d");
        Same("\u212A", "K");
        Same("\u212B", "A");

        // Circled, parenthesised, squared and boxed letters and numbers.
        Run(0x24B6, Upper);
        Run(0x24D0, Lower);
        Run(0x249C, Lower);
        Run(0x1F110, Upper);
        Run(0x1F130, Upper);
        Run(0x1F150, Upper);
        Run(0x1F170, Upper);
        Run(0x1F1E6, Upper);
        for (var n = 1; n <= 20; n++)
        {
            var number = n.ToString(System.Globalization.CultureInfo.InvariantCulture);
            table[0x2460 + n - 1] = number;
            table[0x2474 + n - 1] = number;
            table[0x2488 + n - 1] = number;
            if (n >= 11)
                table[0x24EB + n - 11] = number;
            if (n <= 10)
            {
                table[0x24F5 + n - 1] = number;
                table[0x2776 + n - 1] = number;
                table[0x2780 + n - 1] = number;
                table[0x278A + n - 1] = number;
            }
        }
        Same("⓪⓿🄀", "0");
        Run(0x1F101, Digits);

        // Super- and subscripts, and the small capitals.
        Same("⁰₀", "0");
        Same("¹₁", "1");
        Same("²₂", "2");
        Same("³₃", "3");
        Run(0x2074, "456789");
        Run(0x2084, "456789");
        Same("ⁱᵢ", "i");
        Same("ⁿ", "n");
        Same("ᴀ", "a");
        Same("ʙ", "b");
        Same("ᴄ", "c");
        Same("ᴅ", "d");
        Same("ᴇ", "e");
        Same("ꜰ", "f");
        Same("ɢ", "g");
        Same("ʜ", "h");
        Same("ɪ", "i");
        Same("ᴊ", "j");
        Same("ᴋ", "k");
        Same("ʟ", "l");
        Same("ᴍ", "m");
        Same("ɴ", "n");
        Same("ᴏ", "o");
        Same("ᴘ", "p");
        Same("ǫ", "q");
        Same("ʀ", "r");
        Same("ꜱ", "s");
        Same("ᴛ", "t");
        Same("ᴜ", "u");
        Same("ᴠ", "v");
        Same("ᴡ", "w");
        Same("ʏ", "y");
        Same("ᴢ", "z");

        // Accented Latin letters, and the few that are written as two.
        Same("ÀÁÂÃÄÅĀĂĄǍǞǠǺȀȂȦȺḀẠẢẤẦẨẪẬẮẰẲẴẶ", "A");
        Same("àáâãäåāăąǎǟǡǻȁȃȧḁạảấầẩẫậắằẳẵặ", "a");
        Same("ḂḄḆɃ", "B");
        Same("ḃḅḇƀ", "b");
        Same("ÇĆĈĊČḈȻ", "C");
        Same("çćĉċčḉȼ", "c");
        Same("ĎĐḊḌḎḐḒ", "D");
        Same("ďđḋḍḏḑḓ", "d");
        Same("ÈÉÊËĒĔĖĘĚȄȆȨḔḖḘḚḜẸẺẼẾỀỂỄỆ", "E");
        Same("èéêëēĕėęěȅȇȩḕḗḙḛḝẹẻẽếềểễệ", "e");
        Same("Ḟ", "F");
        Same("ḟ", "f");
        Same("ĜĞĠĢǤǦǴḠ", "G");
        Same("ĝğġģǥǧǵḡ", "g");
        Same("ĤĦȞḢḤḦḨḪ", "H");
        Same("ĥħȟḣḥḧḩḫẖ", "h");
        Same("ÌÍÎÏĨĪĬĮİǏȈȊḬḮỈỊ", "I");
        Same("ìíîïĩīĭįǐȉȋḭḯỉị", "i");
        Same("Ĵ", "J");
        Same("ĵǰ", "j");
        Same("ĶǨḰḲḴ", "K");
        Same("ķǩḱḳḵ", "k");
        Same("ĹĻĽĿŁḶḸḺḼ", "L");
        Same("ĺļľŀłḷḹḻḽ", "l");
        Same("ḾṀṂ", "M");
        Same("ḿṁṃ", "m");
        Same("ÑŃŅŇǸṄṆṈṊ", "N");
        Same("ñńņňǹṅṇṉṋ", "n");
        Same("ÒÓÔÕÖØŌŎŐƠǑǪǬǾȌȎȪȬȮȰṌṎṐṒỌỎỐỒỔỖỘỚỜỞỠỢ", "O");
        Same("òóôõöøōŏőơǒǫǭǿȍȏȫȭȯȱṍṏṑṓọỏốồổỗộớờởỡợ", "o");
        Same("ṔṖ", "P");
        Same("ṕṗ", "p");
        Same("ŔŖŘȐȒṘṚṜṞ", "R");
        Same("ŕŗřȑȓṙṛṝṟ", "r");
        Same("ŚŜŞŠȘṠṢṤṦṨ", "S");
        Same("śŝşšșṡṣṥṧṩ", "s");
        Same("ŢŤŦȚṪṬṮṰ", "T");
        Same("ţťŧțṫṭṯṱẗ", "t");
        Same("ÙÚÛÜŨŪŬŮŰŲƯǓǕǗǙǛȔȖṲṴṶṸṺỤỦỨỪỬỮỰ", "U");
        Same("ùúûüũūŭůűųưǔǖǘǚǜȕȗṳṵṷṹṻụủứừửữự", "u");
        Same("ṼṾ", "V");
        Same("ṽṿ", "v");
        Same("ŴẀẂẄẆẈ", "W");
        Same("ŵẁẃẅẇẉẘ", "w");
        Same("ẊẌ", "X");
        Same("ẋẍ", "x");
        Same("ÝŶŸȲẎỲỴỶỸ", "Y");
        Same("ýÿŷȳẏẙỳỵỷỹ", "y");
        Same("ŹŻŽẐẒẔƵ", "Z");
        Same("źżžẑẓẕƶ", "z");
        Same("Æ", "AE");
        Same("æ", "ae");
        Same("Œ", "OE");
        Same("œ", "oe");
        Same("ß", "ss");
        Same("Þ", "TH");
        Same("þ", "th");

        // Cyrillic and Greek letters drawn as Latin ones.
        Same("АΑ", "A");
        Same("аα", "a");
        Same("ВΒ", "B");
        Same("ЬЪβ", "b");
        Same("СϹ", "C");
        Same("сϲ", "c");
        Same("ԁ", "d");
        Same("ЕЁΕ", "E");
        Same("еёεέ", "e");
        Same("НΗ", "H");
        Same("һ", "h");
        Same("ІЇӀΙΪ", "I");
        Same("іїιίϊΐ", "i");
        Same("ЈͿ", "J");
        Same("јϳ", "j");
        Same("КΚ", "K");
        Same("кκ", "k");
        Same("ӏ", "l");
        Same("МΜ", "M");
        Same("Ν", "N");
        Same("пηή", "n");
        Same("ОΟΌ", "O");
        Same("оοό", "o");
        Same("РΡ", "P");
        Same("рρ", "p");
        Same("Ԛ", "Q");
        Same("ԛ", "q");
        Same("г", "r");
        Same("Ѕ", "S");
        Same("ѕ", "s");
        Same("ТΤ", "T");
        Same("тτ", "t");
        Same("υύϋΰ", "u");
        Same("νѵ", "v");
        Same("ԜШ", "W");
        Same("ԝшωώ", "w");
        Same("ХΧ", "X");
        Same("хχ", "x");
        Same("УҮΥΎΫ", "Y");
        Same("уүγ", "y");
        Same("Ζ", "Z");
        return table;
    }
}
