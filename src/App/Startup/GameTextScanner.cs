using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;

namespace EmberQuest.App.Startup;

/// <summary>Collects every text the game can show, so the font atlas holds exactly the glyphs it
/// needs: the string literals of the game's assemblies (every Korean text is one) plus printable ASCII.</summary>
public static class GameTextScanner
{
    public static List<string> Texts(params Assembly[] assemblies)
    {
        var texts = new List<string>();
        var ascii = new char[95];
        for (int i = 0; i < ascii.Length; i++) ascii[i] = (char)(32 + i);
        texts.Add(new string(ascii));
        foreach (var asm in assemblies)
        {
            if (string.IsNullOrEmpty(asm.Location) || !File.Exists(asm.Location)) continue;
            using var stream = File.OpenRead(asm.Location);
            using var pe = new PEReader(stream);
            if (!pe.HasMetadata) continue;
            var md = pe.GetMetadataReader();
            var handle = MetadataTokens.UserStringHandle(1);
            while (!handle.IsNil)
            {
                string s = md.GetUserString(handle);
                if (s.Length > 0) texts.Add(s);
                handle = md.GetNextHandle(handle);
            }
        }
        return texts;
    }
}
