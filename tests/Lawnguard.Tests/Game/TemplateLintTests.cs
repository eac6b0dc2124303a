using System.Reflection;
using System.Reflection.Emit;
using Lawnguard.Engine;

namespace Lawnguard.Tests.Game;

/// <summary>
/// Every template the game registers at start-up builds, its art is all under assets/, and the names the
/// engine reaches only at run time (animation events, delayed calls) lead to an operation of the object
/// they are called on, and the object names the code compares against are carried by some template's object.
/// A misspelt or renamed name compiles and is merely logged in play (or never matches), so only this finds it.
/// </summary>
public class TemplateLintTests
{
    /// <summary>The component operations that take a delayed call's name.</summary>
    private static readonly string[] DelayedCalls =
        [nameof(Component.Invoke), nameof(Component.InvokeRepeating), nameof(Component.CancelInvoke), nameof(Component.IsInvoking)];

    /// <summary>
    /// Maps the numeric value of each IL instruction to its description, taken from the public
    /// static fields of OpCodes. The keys are signed, so two-byte instructions have negative ones.
    /// </summary>
    private static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(f => (OpCode)f.GetValue(null)!)
        .ToDictionary(o => o.Value);

    /// <summary>
    /// xUnit calls this to list the cases before any test body runs, so it has to start the app
    /// itself to have the templates registered. Ordinal sorting keeps the order of cases the same
    /// under any culture.
    /// </summary>
    public static TheoryData<string> RegisteredPaths()
    {
        TestApp.Start();
        var data = new TheoryData<string>();
        foreach (var path in Resources.Paths.Order(StringComparer.Ordinal)) data.Add(path);
        return data;
    }

    [Theory]
    [MemberData(nameof(RegisteredPaths))]
    public void A_registered_template_builds_with_all_its_art(string path)
    {
        var made = Build(path);
        // Passing true takes in inactive children, whose art would otherwise be missed until they
        // are shown. A renderer with no sprite at all is skipped by the pattern, so only a sprite
        // whose art is missing counts.
        var missing = made.GetComponentsInChildren<SpriteRenderer>(true).Select(r => r.sprite)
            .Concat(made.GetComponentsInChildren<Image>(true).Select(i => i.sprite))
            .Where(s => s is { IsMissing: true }).Select(s => s!.Path);
        Assert.Empty(missing);
    }

    [Theory]
    [MemberData(nameof(RegisteredPaths))]
    public void Every_animation_event_of_a_template_reaches_an_operation_of_its_object(string path)
    {
        var unresolved = new List<string>();
        foreach (var animator in Build(path).GetComponentsInChildren<Animator>(true))
        {
            if (animator.controller is null) continue;
            // An event may be answered by any component on the animator's own object. Components
            // on parents or children do not count.
            var types = animator.gameObject.components.Select(c => c.GetType()).ToList();
            foreach (var e in animator.controller.clips.SelectMany(clip => clip.events))
                if (!types.Exists(t => MethodCache.Resolves(t, e.operation, e.argument?.GetType())))
                    unresolved.Add($"{animator.gameObject.name}: {e.operation}");
        }
        Assert.Empty(unresolved);
    }

    [Theory]
    [MemberData(nameof(RegisteredPaths))]
    public void Every_delayed_call_of_a_template_component_names_an_operation_of_it(string path)
    {
        var unresolved = new List<string>();
        // Collected by type, since the names sit in the code and not in the instance; Distinct
        // keeps a type used by many objects from being scanned and reported again.
        foreach (var type in Objects(Build(path)).SelectMany(go => go.components).Select(c => c.GetType()).Distinct())
            foreach (var name in DelayedCallNames(type))
                if (!MethodCache.Resolves(type, name)) unresolved.Add($"{type.Name}: {name}");
        Assert.Empty(unresolved);
    }

    /// <summary>
    /// The children the code finds by name, as (the component whose object looks, the child path it asks for):
    /// every object of every registered template that carries the component has the child, and some template has one.
    /// </summary>
    public static TheoryData<Type, string> ChildrenByName()
    {
        var data = new TheoryData<Type, string>();
        string[] inGameUI = [InGameUITemplate.PlayTools, InGameUITemplate.SelectCard, InGameUITemplate.SeedBank, InGameUITemplate.Progress,
            InGameUITemplate.GloveBank, InGameUITemplate.StartButtonName, .. InGameUITemplate.Titles.Select(t => t + "/" + InGameUITemplate.TitleText)];
        foreach (var child in inGameUI) data.Add(typeof(InGameUIMgr), child);
        foreach (var child in new[] { InGameUITemplate.CardCost, InGameUITemplate.CardRecharge, InGameUITemplate.CardCover }) data.Add(typeof(CardUI), child);
        data.Add(typeof(StartGameBtn), InGameUITemplate.StartLit);
        data.Add(typeof(GatlingPea), GatlingPea.Muzzle);
        data.Add(typeof(PeaMine), PeaMine.Muzzle);
        foreach (var look in WallTemplates.Looks) { data.Add(typeof(WallNut), look); data.Add(typeof(SunNut), look); }
        foreach (var head in ShooterHybridTemplates.NutShooterHeads) data.Add(typeof(NutShooter), head);
        foreach (var child in new[] { AwardTemplate.Cup, AwardTemplate.Halo, AwardTemplate.Light }) data.Add(typeof(PrizeMgr), child);
        data.Add(typeof(Bullet), ProjectileTemplates.Picture);
        data.Add(typeof(Bullet), ProjectileTemplates.Shadow);
        foreach (var shooter in new[] { typeof(PeaShooterZ), typeof(PaperCherryZ) }) data.Add(shooter, "head/Zombie_head/Muzzle");
        return data;
    }

    /// <summary>The children the code finds by name under a template's root, as (template path, child path).</summary>
    public static TheoryData<string, string> RootChildrenByName()
    {
        var data = new TheoryData<string, string>();
        string[] pauseMenu = [.. UIMgr.SettingsHides, .. UIMgr.SettingsMoves, PauseMenuTemplate.Resume + "/" + PauseMenuTemplate.Caption];
        foreach (var child in pauseMenu) data.Add(UIMgr.PauseMenuPath, child);
        return data;
    }

    // The tags the code compares against. Zombie's hit flash also skips "ZombieAnimLose", which no part carries now.
    [Theory]
    [InlineData("Background")]
    [InlineData("Plant")]
    [InlineData("Preview")]
    [InlineData("Zombie")]
    [InlineData("ZombieHead")]
    [InlineData("ZombieArmUpper")]
    [InlineData("ZombieHand")]
    [InlineData("other")]
    public void Every_tag_the_code_asks_for_is_carried_in_some_template(string tag) =>
        Assert.Contains(AllTemplateObjects(), go => go.tag == tag);

    [Fact]
    public void Every_level_tile_has_the_mark_its_win_shows()
    {
        var tiles = AllTemplateObjects().Select(go => go.GetComponent<Advanture_Btn>()).Where(b => b is { levelType: BoardType.Adventure or BoardType.Challenge }).ToList();
        Assert.NotEmpty(tiles);
        Assert.Empty(tiles.Where(b => b!.transform.Find(LevelMenuTemplates.Mark) is null).Select(b => b!.name));
    }

    [Theory]
    [MemberData(nameof(RootChildrenByName))]
    public void Every_child_the_code_finds_by_name_under_a_template_root_is_there(string path, string child) =>
        Assert.NotNull(Build(path).transform.Find(child));

    [Theory]
    [MemberData(nameof(ChildrenByName))]
    public void Every_child_the_code_finds_by_name_is_in_its_templates(Type holder, string child)
    {
        var holders = AllTemplateObjects().Where(go => go.components.Any(holder.IsInstanceOfType)).ToList();
        Assert.NotEmpty(holders);
        Assert.Empty(holders.Where(go => go.transform.Find(child) is null).Select(go => $"{go.name} has no {child}").Distinct());
    }

    /// <summary>Every name the game's code compares an object's name against (<c>child.name == "Shadow"</c>).</summary>
    public static TheoryData<string> ComparedNames()
    {
        var data = new TheoryData<string>();
        foreach (var name in typeof(GameAPP).Assembly.GetTypes().SelectMany(NamesComparedIn).Distinct().Order(StringComparer.Ordinal)) data.Add(name);
        return data;
    }

    [Theory]
    [MemberData(nameof(ComparedNames))]
    public void Every_name_the_code_compares_against_is_an_object_of_some_template(string name) =>
        Assert.Contains(name, TemplateObjectNames());

    [Fact]
    public void A_compared_name_no_template_has_is_found() =>
        Assert.Equal(["Shadw"], NamesComparedIn(typeof(ComparesAMisspeltName)).Where(n => !TemplateObjectNames().Contains(n)));

    /// <summary>
    /// Guards the scan itself: if it stopped finding names, the test above would pass with nothing
    /// checked. The sample yields two names, and Begin drops out because it resolves.
    /// </summary>
    [Fact]
    public void A_delayed_call_to_a_name_without_an_operation_is_found() =>
        Assert.Equal(["NoSuchOperation"], DelayedCallNames(typeof(CallsNothing)).Where(n => !MethodCache.Resolves(typeof(CallsNothing), n)));

    private static GameObject Build(string path)
    {
        TestApp.Start();
        return EngineObject.Instantiate(Resources.Load(path)!);
    }

    /// <summary>Every object of every registered template, each template made once.</summary>
    private static List<GameObject> AllTemplateObjects()
    {
        TestApp.Start();
        return Resources.Paths.ToList().SelectMany(path => Objects(EngineObject.Instantiate(Resources.Load(path)!))).ToList();
    }

    private static HashSet<string> TemplateObjectNames() => AllTemplateObjects().Select(go => go.name).ToHashSet(StringComparer.Ordinal);

    /// <summary>
    /// Walks the tree depth first, the root included, through the transforms, so no active state is
    /// asked about.
    /// </summary>
    private static IEnumerable<GameObject> Objects(GameObject root)
    {
        yield return root;
        for (int i = 0; i < root.transform.childCount; i++)
            foreach (var go in Objects(root.transform.GetChild(i).gameObject)) yield return go;
    }

    /// <summary>
    /// The names a component type (with its bases up to <see cref="Component"/> and the sequences and lambdas
    /// nested in them) hands to the delayed-call operations: the string loaded last before each such call.
    /// </summary>
    private static IEnumerable<string> DelayedCallNames(Type type)
    {
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
            foreach (var holder in t.GetNestedTypes(BindingFlags.NonPublic).Prepend(t))
                foreach (var method in Bodies(holder))
                    foreach (var name in NamesPassedToDelayedCalls(method))
                        yield return name;
    }

    // The methods and constructors a type declares itself, of any access.
    private static IEnumerable<MethodBase> Bodies(Type type)
    {
        const BindingFlags all = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        return type.GetMethods(all).Cast<MethodBase>().Concat(type.GetConstructors(all));
    }

    // A method's instructions in order, each with where its operand starts in the body's bytes.
    private static IEnumerable<(OpCode code, int at)> Instructions(byte[] il)
    {
        for (int at = 0; at < il.Length;)
        {
            short value = il[at] == 0xFE ? (short)(0xFE00 | il[at + 1]) : il[at];
            var code = OpCodesByValue[value];
            at += code.Size;
            yield return (code, at);
            at += OperandSize(code, il, at);
        }
    }

    private static List<string> NamesPassedToDelayedCalls(MethodBase method)
    {
        var names = new List<string>();
        var il = method.GetMethodBody()?.GetILAsByteArray();
        if (il is null) return names;
        string? lastString = null;
        foreach (var (code, at) in Instructions(il))
        {
            if (code == OpCodes.Ldstr) lastString = method.Module.ResolveString(BitConverter.ToInt32(il, at));
            else if ((code == OpCodes.Call || code == OpCodes.Callvirt) && lastString is not null && IsDelayedCall(method, BitConverter.ToInt32(il, at)))
                names.Add(lastString);
        }
        return names;
    }

    private static IEnumerable<string> NamesComparedIn(Type type) => Bodies(type).SelectMany(NamesCompared);

    /// <summary>
    /// The strings a method compares an object's name with: a string loaded just before or after the name
    /// (as is, or through the local it was kept in, as <c>name is "A" or "B"</c> compiles) and handed to a
    /// string equality; and the names handed to <see cref="ArmorZombie"/>'s piece drop, which compares them.
    /// </summary>
    private static List<string> NamesCompared(MethodBase method)
    {
        var names = new List<string>();
        var il = method.GetMethodBody()?.GetILAsByteArray();
        if (il is null) return names;
        var nameLocals = new HashSet<int>();
        bool nameOnTop = false;
        string? justLoaded = null, compared = null;
        foreach (var (code, at) in Instructions(il))
        {
            string? loaded = null;
            if (code == OpCodes.Ldstr)
            {
                loaded = method.Module.ResolveString(BitConverter.ToInt32(il, at));
                compared = nameOnTop ? loaded : null;
                nameOnTop = false;
            }
            else if (IsNameRead(method, code, il, at))
            {
                compared = justLoaded;
                nameOnTop = true;
            }
            else if (code == OpCodes.Call || code == OpCodes.Callvirt)
            {
                var called = Resolve(method, BitConverter.ToInt32(il, at));
                if (called is { Name: "op_Equality" or "op_Inequality" or "Equals" } && called.DeclaringType == typeof(string) && compared is not null) names.Add(compared);
                if (called is { Name: "DropArmorPieces" } && justLoaded is not null) names.Add(justLoaded);
                (nameOnTop, compared) = (false, null);
            }
            else if (LocalIndex(code, il, at) is { } stored && code.Name!.StartsWith("stloc", StringComparison.Ordinal))
            {
                if (nameOnTop) nameLocals.Add(stored);
                nameOnTop = false;
            }
            else if (LocalIndex(code, il, at) is { } read && code.Name!.StartsWith("ldloc", StringComparison.Ordinal)) nameOnTop = nameLocals.Contains(read);
            else nameOnTop = false;
            justLoaded = loaded;
        }
        return names;
    }

    private static bool IsNameRead(MethodBase method, OpCode code, byte[] il, int at) =>
        (code == OpCodes.Ldfld && method.Module.ResolveField(BitConverter.ToInt32(il, at), TypeArguments(method), MethodArguments(method)) is { Name: "name" } field && field.DeclaringType == typeof(GameObject))
        || ((code == OpCodes.Call || code == OpCodes.Callvirt) && Resolve(method, BitConverter.ToInt32(il, at)) is { Name: "get_name" } getter
            && typeof(Component).IsAssignableFrom(getter.DeclaringType));

    private static MethodBase? Resolve(MethodBase caller, int token) =>
        caller.Module.ResolveMethod(token, TypeArguments(caller), MethodArguments(caller));

    private static Type[]? TypeArguments(MethodBase method) => method.DeclaringType is { IsGenericType: true } d ? d.GetGenericArguments() : null;

    private static Type[]? MethodArguments(MethodBase method) => method.IsGenericMethod ? method.GetGenericArguments() : null;

    // The local variable a stloc or ldloc names, from its short form or its operand.
    private static int? LocalIndex(OpCode code, byte[] il, int at) => code.Name switch
    {
        "stloc.0" or "ldloc.0" => 0,
        "stloc.1" or "ldloc.1" => 1,
        "stloc.2" or "ldloc.2" => 2,
        "stloc.3" or "ldloc.3" => 3,
        "stloc.s" or "ldloc.s" => il[at],
        "stloc" or "ldloc" => BitConverter.ToUInt16(il, at),
        _ => null,
    };

    private static bool IsDelayedCall(MethodBase caller, int token)
    {
        var called = Resolve(caller, token);
        return called?.DeclaringType == typeof(Component) && DelayedCalls.Contains(called.Name)
            && called.GetParameters() is [{ ParameterType: var first }, ..] && first == typeof(string);
    }

    /// <summary>
    /// Gives the number of operand bytes after an instruction. A switch holds a four-byte count and
    /// then four bytes for each target, so three targets take 4 + 4 * 3 = 16. The remaining kinds,
    /// such as tokens, long branches and 32-bit numbers, take four.
    /// </summary>
    private static int OperandSize(OpCode code, byte[] il, int at) => code.OperandType switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(il, at),
        _ => 4,
    };

    /// <summary>A component that looks for a shadow by a name no template gives an object.</summary>
    private sealed class ComparesAMisspeltName : Component
    {
        public bool IsShadow(GameObject child) => child.name == "Shadw";
    }

    /// <summary>A component whose only delayed call names an operation it does not have.</summary>
    private sealed class CallsNothing : Component
    {
        public void Begin() => Invoke("NoSuchOperation", 1f);

        /// <summary>
        /// nameof is a string constant, so it is loaded like a literal and gives the scan a name
        /// that does resolve.
        /// </summary>
        public void End() => CancelInvoke(nameof(Begin));
    }
}
