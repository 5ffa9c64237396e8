using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;
using System.Text;

namespace Brivane.Desktop.Fonts;

/// <summary>
/// The characters of every text literal in the game library, read from its metadata: the glyph atlas
/// starts with them, so the first showing of a Chinese message does not stall a frame on a rebuild.
/// Texts made at run time (numbers, names) are covered by the atlas's rebuild when a new character appears.
/// </summary>
public static class TextCharacters
{
    public static IReadOnlySet<int> OfLiterals(System.Reflection.Assembly library)
    {
        var characters = new HashSet<int>();
        try
        {
            using var file = File.OpenRead(library.Location);
            using var pe = new PEReader(file);
            var metadata = pe.GetMetadataReader();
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
        }
        catch (Exception fault) when (fault is IOException or BadImageFormatException or InvalidOperationException or UnauthorizedAccessException)
        {
            // Without the literals the atlas still grows as texts appear.
        }

        return characters;
    }
}
