using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Text;

namespace Brivane.Desktop.Fonts;

/// <summary>
/// The characters of every text literal in the game library, read from its metadata as loaded in memory
/// (no file is read, so it works in a single-file build too): the glyph atlas starts with them, so the
/// first showing of a Chinese message does not stall a frame on a rebuild. Texts made at run time
/// (numbers, names) are covered by the atlas's rebuild when a new character appears.
/// </summary>
public static class TextCharacters
{
    public static unsafe IReadOnlySet<int> OfLiterals(Assembly library)
    {
        var characters = new HashSet<int>();
        if (!library.TryGetRawMetadata(out var blob, out var length))
        {
            // Without the literals the atlas still grows as texts appear.
            return characters;
        }

        var metadata = new MetadataReader(blob, length);
        var handle = MetadataTokens.UserStringHandle(1);
        while (!handle.IsNil)
        {
            foreach (var rune in metadata.GetUserString(handle).EnumerateRunes())
            {
                if (rune.Value >= 32 && !Rune.IsControl(rune))
                {
                    characters.Add(rune.Value);
                }
            }

            handle = metadata.GetNextHandle(handle);
        }

        return characters;
    }
}
