using System.Reflection;
using System.Reflection.Emit;
using System.Text.RegularExpressions;
using Petguard.Tests.Shared;

namespace Petguard.Desktop.Tests;

/// <summary>
/// The projects' arrows: the desktop uses the game and the engine, the game uses the engine, the
/// engine uses neither; and inside the game only its content refers to its content, which a host
/// enters to build the scene.
/// </summary>
public sealed partial class ArchitectureTests
{
    private static readonly Assembly Engine = typeof(Engine.Scene.Scene).Assembly;
    private static readonly Assembly Game = typeof(Core.GameManager).Assembly;
    private static readonly Assembly Desktop = typeof(Program).Assembly;

    private const string ContentNamespace = "Petguard.Content";

    [Theory]
    [InlineData("Petguard.Desktop", new[] { "Petguard", "Petguard.Engine", "Raylib-cs" })]
    [InlineData("Petguard", new[] { "Petguard.Engine" })]
    [InlineData("Petguard.Engine", new string[0])]
    public void Each_project_uses_only_the_ones_below_it(string project, string[] uses)
    {
        Assembly assembly = new[] { Desktop, Game, Engine }.Single(a => a.GetName().Name == project);
        string[] ours = ["Petguard.Desktop", "Petguard", "Petguard.Engine", "Raylib-cs"];
        string[] referenced = assembly.GetReferencedAssemblies().Select(a => a.Name!).Where(ours.Contains).Order(StringComparer.Ordinal).ToArray();
        Assert.Equal(uses.Order(StringComparer.Ordinal), referenced);
    }

    [Fact]
    public void The_content_lives_in_its_folder_and_only_there()
    {
        string top = Path.Combine(RepositoryFolder.Path, "src", "Petguard");
        var misplaced = new List<string>();
        foreach (string file in Directory.EnumerateFiles(top, "*.cs", SearchOption.AllDirectories))
        {
            string relative = Path.GetRelativePath(top, file).Replace('\\', '/');
            if (relative.StartsWith("obj/", StringComparison.Ordinal) || relative.StartsWith("bin/", StringComparison.Ordinal)) continue;
            bool inContent = relative.StartsWith("content/", StringComparison.Ordinal);
            Match ns = FileNamespace().Match(File.ReadAllText(file));
            bool contentNamespace = ns.Success && (ns.Groups[1].Value == ContentNamespace || ns.Groups[1].Value.StartsWith(ContentNamespace + ".", StringComparison.Ordinal));
            if (inContent != contentNamespace) misplaced.Add($"{relative}: namespace {ns.Groups[1].Value}");
        }
        Assert.Empty(misplaced);
    }

    [Fact]
    public void No_type_of_the_game_outside_its_content_refers_to_the_content()
    {
        var offences = new SortedSet<string>(StringComparer.Ordinal);
        foreach (Type type in Game.GetTypes())
        {
            if (IsContent(type)) continue;
            foreach (Type used in UsedTypes(type))
            {
                if (IsContent(used)) offences.Add($"{type.FullName} uses {used.FullName}");
            }
        }
        Assert.Empty(offences);
    }

    [Fact]
    public void The_content_check_sees_what_the_scene_builder_uses()
    {
        // The host builds its scene from the content: the check must find that use, or it finds nothing.
        Type host = typeof(DesktopHost);
        Assert.Contains(UsedTypes(host).Concat(host.GetNestedTypes(BindingFlags.NonPublic).SelectMany(UsedTypes)), IsContent);
    }

    private static bool IsContent(Type t)
    {
        if (t.IsArray || t.IsByRef || t.IsPointer) return IsContent(t.GetElementType()!);
        if (t.IsGenericType && !t.IsGenericTypeDefinition && t.GetGenericArguments().Any(a => !a.IsGenericParameter && IsContent(a))) return true;
        string? ns = t.Namespace;
        return t.Assembly == Game && ns != null && (ns == ContentNamespace || ns.StartsWith(ContentNamespace + ".", StringComparison.Ordinal));
    }

    /// <summary>The types a type names: its base, interfaces, members' signatures and everything its method bodies refer to.</summary>
    private static IEnumerable<Type> UsedTypes(Type type)
    {
        const BindingFlags all = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;
        if (type.BaseType != null) yield return type.BaseType;
        foreach (Type i in type.GetInterfaces()) yield return i;
        foreach (FieldInfo f in type.GetFields(all)) yield return f.FieldType;
        foreach (PropertyInfo p in type.GetProperties(all)) yield return p.PropertyType;
        foreach (MethodBase m in type.GetMethods(all).Cast<MethodBase>().Concat(type.GetConstructors(all)))
        {
            if (m is MethodInfo mi) yield return mi.ReturnType;
            foreach (ParameterInfo p in m.GetParameters()) yield return p.ParameterType;
            foreach (Type t in BodyTypes(m)) yield return t;
        }
    }

    private static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static).Select(f => (OpCode)f.GetValue(null)!).ToDictionary(o => o.Value);

    /// <summary>The declaring types of every type, field and method token in a method's body.</summary>
    private static IEnumerable<Type> BodyTypes(MethodBase method)
    {
        byte[]? il = method.GetMethodBody()?.GetILAsByteArray();
        if (il == null) yield break;
        Type[]? typeArgs = method.DeclaringType is { IsGenericType: true } d ? d.GetGenericArguments() : null;
        Type[]? methodArgs = method.IsGenericMethod ? method.GetGenericArguments() : null;
        for (int at = 0; at < il.Length;)
        {
            short value = il[at] == 0xFE ? (short)(0xFE00 | il[at + 1]) : il[at];
            at += il[at] == 0xFE ? 2 : 1;
            OpCode op = OpCodesByValue[value];
            switch (op.OperandType)
            {
                case OperandType.InlineField or OperandType.InlineMethod or OperandType.InlineType or OperandType.InlineTok:
                    {
                        int token = BitConverter.ToInt32(il, at);
                        MemberInfo? member = method.Module.ResolveMember(token, typeArgs, methodArgs);
                        if (member is Type t) yield return t;
                        else if (member?.DeclaringType is { } declaring) yield return declaring;
                        if (member is FieldInfo f) yield return f.FieldType;
                        if (member is MethodInfo m) yield return m.ReturnType;
                        at += 4;
                        break;
                    }
                case OperandType.InlineSwitch:
                    at += 4 + 4 * BitConverter.ToInt32(il, at);
                    break;
                case OperandType.InlineNone: break;
                case OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar: at += 1; break;
                case OperandType.InlineVar: at += 2; break;
                case OperandType.InlineI8 or OperandType.InlineR: at += 8; break;
                default: at += 4; break;
            }
        }
    }

    [GeneratedRegex(@"^namespace\s+([A-Za-z0-9_.]+)", RegexOptions.Multiline)]
    private static partial Regex FileNamespace();
}
