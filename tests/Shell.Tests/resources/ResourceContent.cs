using System.Text;

namespace Vamtquist.Tests.Resources;

/// <summary>
/// The installed content every resource test shares, built once per process with real archives, a manifest and
/// the archive index, since the manifest is read once for the life of the process.
/// </summary>
internal static class ResourceContent
{
    public const string TextureAsset = "tex/base/stone.texture";
    public const string PanelAsset = "ui/panel/frame.texture";
    public const string PreferAsset = "prefer/one/which.txt";
    public const string FontAsset = "fonts/main/glyphs.txt";
    public const string MarkerTemplate = "p/a/marker.template";
    public const string TestScene = "maps/testmap.scene";
    public const int TextureSide = 32;

    private static readonly Lazy<string> s_installed = new(Build);

    // The process's own persistent folder: resource tests write and delete there, never in the user's.
    private static readonly Lazy<string> s_persistent = new(() => Directory.CreateTempSubdirectory("vamtquist-persistent-").FullName);

    /// <summary>Text archives "<name>" each holding "<name>/a.txt" (kind common), for queue and loader tests.</summary>
    public static readonly string[] TextArchives = ["q/a", "q/b", "q/c", "q/d", "q/e", "l/a", "l/b", "l/c", "l/d", "m/a", "m/b", "t/a", "t/b", "t/c", "c/a", "c/b"];

    public static string Installed => s_installed.Value;

    /// <summary>Makes sure the content is in place and the index loaded; call first in every resource test.</summary>
    public static void Use()
    {
        _ = s_installed.Value;
        GameEnv.IsUseAB = true;
        GameEnv.IsUsePack = false;
        Application.InstalledFolder = Installed;
        GameEnv.SetPersistent(s_persistent.Value);
        ResourceDef.ProductPathWithoutFileProtocol = Installed.Replace('\\', '/') + "/";
        AssetLoading.FinishOnNextFrame = true;
        BundleManager.Init();
        ResourceCache.fnCollectFinish = ResourceModule.OnCollectFinish;
    }

    public static string BundleFile(string archive) => Path.Combine(Installed, "Bundles", "Android", archive);

    /// <summary>Archives listed in the index that start out missing; each test that breaks one has its own.</summary>
    public static readonly string[] BrokenArchives = ["broken/one", "broken/two", "broken/three", "broken/four"];

    public static string BrokenAsset(string archive) => archive + "/note.txt";

    public static void WriteBroken(string archive)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(BundleFile(archive))!);
        File.WriteAllBytes(BundleFile(archive), Encoding.UTF8.GetBytes("not an archive"));
    }

    public static void WriteGoodBroken(string archive) =>
        TestArchives.WriteText(BundleFile(archive), archive, ("assets/game/" + BrokenAsset(archive), "mended"));

    /// <summary>One frame of the loading machinery: the engine's background loads, then the resource pump.</summary>
    public static void Frame(int count = 1)
    {
        for (int i = 0; i < count; i++)
        {
            AssetLoading.Pump();
            ResourceModule.Pump();
        }
    }

    private static string Build()
    {
        string root = Directory.CreateTempSubdirectory("vamtquist-resources-").FullName;
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Directory.Delete(root, recursive: true);
        string Bundle(string name) => Path.Combine(root, "Bundles", "Android", name);
        var index = new List<(string Archive, string Asset, AbType Type)>();

        TestArchives.WriteTexture(Bundle("tex/base"), "tex/base", "assets/game/" + TextureAsset, TextureSide, TextureSide);
        index.Add(("tex/base", TextureAsset, AbType.common));
        TestArchives.WriteTexture(Bundle("ui/panel"), "ui/panel", "assets/game/" + PanelAsset, TextureSide, TextureSide);
        index.Add(("ui/panel", PanelAsset, AbType.common));
        TestArchives.WriteText(Bundle("prefer/one"), "prefer/one", ("assets/game/" + PreferAsset, "installed"));
        index.Add(("prefer/one", PreferAsset, AbType.common));
        TestArchives.WriteText(Bundle("fonts/main"), "fonts/main", ("assets/game/" + FontAsset, "glyphs"));
        index.Add(("fonts/main", FontAsset, AbType.font));
        TestArchives.WriteTemplates(Bundle("p/a"), "p/a", ("assets/game/" + MarkerTemplate, "{\"name\":\"Marker\"}"));
        index.Add(("p/a", MarkerTemplate, AbType.template));
        TestArchives.WriteScenes(Bundle("maps/test"), "maps/test", ("assets/game/" + TestScene, "{\"name\":\"Testmap\",\"roots\":[{\"name\":\"TestGate\"}]}"));
        index.Add(("maps/test", TestScene, AbType.scene));
        foreach (string broken in BrokenArchives)
        {
            index.Add((broken, BrokenAsset(broken), AbType.common));
        }
        foreach (string name in TextArchives)
        {
            TestArchives.WriteText(Bundle(name), name, ($"assets/game/{name}/a.txt", name));
            index.Add((name, name + "/a.txt", AbType.common));
        }

        // The panel needs the base textures' archive.
        var manifest = new Dictionary<string, string[]> { ["ui/panel"] = ["tex/base"], ["tex/base"] = [] };
        TestArchives.WriteManifest(Bundle("Android"), "Android", manifest);
        WriteIndex(root, index);
        return root;
    }

    private static void WriteIndex(string root, List<(string Archive, string Asset, AbType Type)> rows)
    {
        var strings = new TabStr.Parser();
        var table = new StringBuilder("AbNameN\tPathN\tFileN\tAbType\tLineCount\n");
        foreach (var (archive, asset, type) in rows)
        {
            int archiveIndex = strings.ParseStr(archive);
            strings.ParsePath(asset, out int folder, out int file);
            table.Append($"{archiveIndex}\t{folder}\t{file}\t{(int)type}\t{rows.Count}\n");
        }

        Directory.CreateDirectory(Path.Combine(root, "Setting"));
        File.WriteAllText(Path.Combine(root, "Setting", "FileAbInfoSetting_Android.txt"), table.ToString());
        strings.Save(Path.Combine(root, "Setting", "FileAbInfoStr_Android.txt"));
    }
}
