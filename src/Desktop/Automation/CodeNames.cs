using System.Collections;
using System.Globalization;
using System.Reflection;
using Ginsa.Engine;
using Ginsa.Game.Shell;

namespace Ginsa.Desktop.Automation;

/// <summary>
/// Finds game values by their code names: "Owner.field", "Owner.field[i]", "Owner.Method". The owner is
/// first a behaviour of the current scene whose type is named so (its fields and properties, public or
/// not), then the game-state group marked [StateOf(Owner)].
/// </summary>
public sealed class CodeNames(Func<Scene?> scene, GameState state)
{
    private const BindingFlags Members = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    public readonly record struct Reference(string Owner, string Member, int? Index);

    public static Reference Parse(string text)
    {
        int dot = text.IndexOf('.');
        if (dot <= 0 || dot == text.Length - 1) throw new ConsoleException($"\"{text}\" is not Owner.name");
        var owner = text[..dot];
        var member = text[(dot + 1)..];
        int? index = null;
        int bracket = member.IndexOf('[');
        if (bracket >= 0)
        {
            if (!member.EndsWith(']') || !int.TryParse(member[(bracket + 1)..^1], NumberStyles.None, CultureInfo.InvariantCulture, out var i))
                throw new ConsoleException($"\"{text}\" has a malformed index: use name[0]");
            index = i;
            member = member[..bracket];
        }
        if (member.Length == 0 || member.Contains('.')) throw new ConsoleException($"\"{text}\" is not Owner.name");
        return new Reference(owner, member, index);
    }

    public object? Get(string text)
    {
        var r = Parse(text);
        var (target, member) = FindMember(r);
        var value = Read(target, member);
        return r.Index is { } i ? Element(value, i, text) : value;
    }

    public void Set(string text, string literal)
    {
        var r = Parse(text);
        var (target, member) = FindMember(r);
        if (r.Index is { } i)
        {
            if (Read(target, member) is not IList list) throw new ConsoleException($"{r.Owner}.{r.Member} is not a list");
            if (i >= list.Count) throw new ConsoleException($"{text}: index {i} is outside the list of {list.Count}");
            list[i] = JsonValues.Read(literal, ElementType(list.GetType()));
            return;
        }
        var value = JsonValues.Read(literal, TypeOf(member));
        switch (member)
        {
            case FieldInfo f when !f.IsInitOnly: f.SetValue(target, value); break;
            case PropertyInfo p when p.CanWrite: p.SetValue(target, value); break;
            default: throw new ConsoleException($"{r.Owner}.{r.Member} cannot be written");
        }
    }

    public object? Call(string text, IReadOnlyList<string> args)
    {
        var r = Parse(text);
        if (r.Index is not null) throw new ConsoleException($"\"{text}\": a method takes no index");
        foreach (var target in Targets(r.Owner))
        {
            var methods = target.GetType().GetMethods(Members).Where(m => m.Name == r.Member && !m.IsSpecialName).ToList();
            if (methods.Count == 0) continue;
            var method = methods.OrderBy(m => m.IsPublic ? 0 : 1).FirstOrDefault(m => Accepts(m, args.Count))
                ?? throw new ConsoleException($"{r.Owner}.{r.Member} takes {string.Join(" or ", methods.Select(Arity).Distinct())} arguments, not {args.Count}");
            var ps = method.GetParameters();
            var values = new object?[ps.Length];
            for (int i = 0; i < ps.Length; i++)
                values[i] = i < args.Count ? JsonValues.Read(args[i], ps[i].ParameterType) : ps[i].DefaultValue;
            object? result;
            try { result = method.Invoke(target, values); }
            catch (TargetInvocationException e) when (e.InnerException is not null)
            {
                throw new ConsoleException($"{r.Owner}.{r.Member} failed: {e.InnerException.GetType().Name}: {e.InnerException.Message}");
            }
            // A frame-paced task runs on the current scene, as the game's own callers start it.
            if (result is IEnumerator task && scene() is { } s) { s.StartTask(task); return null; }
            return result;
        }
        throw NoOwnerOrMember(r);
    }

    private static string Arity(MethodInfo m)
    {
        var ps = m.GetParameters();
        int required = ps.Count(p => !p.IsOptional);
        return required == ps.Length ? $"{required}" : $"{required} to {ps.Length}";
    }

    private static bool Accepts(MethodInfo m, int argc)
    {
        var ps = m.GetParameters();
        return argc <= ps.Length && ps.Skip(argc).All(p => p.IsOptional);
    }

    private IEnumerable<object> Targets(string owner)
    {
        if (scene() is { } s)
            foreach (var b in s.Behaviours)
                if (b.GetType().Name == owner) yield return b;
        foreach (var g in state.Groups)
            if (g.GetType().GetCustomAttribute<StateOfAttribute>()?.Owner == owner) yield return g;
    }

    private (object Target, MemberInfo Member) FindMember(Reference r)
    {
        foreach (var target in Targets(r.Owner))
            for (var t = target.GetType(); t is not null; t = t.BaseType)
            {
                if (t.GetField(r.Member, Members | BindingFlags.DeclaredOnly) is { } f) return (target, f);
                if (t.GetProperty(r.Member, Members | BindingFlags.DeclaredOnly) is { } p && p.GetIndexParameters().Length == 0) return (target, p);
            }
        throw NoOwnerOrMember(r);
    }

    private ConsoleException NoOwnerOrMember(Reference r) =>
        Targets(r.Owner).Any()
            ? new ConsoleException($"{r.Owner} has no \"{r.Member}\"")
            : new ConsoleException($"no behaviour of the scene nor state group is named \"{r.Owner}\"");

    private static object? Read(object target, MemberInfo m) => m switch
    {
        FieldInfo f => f.GetValue(target),
        PropertyInfo p when p.CanRead => p.GetValue(target),
        _ => throw new ConsoleException($"\"{m.Name}\" cannot be read"),
    };

    private static Type TypeOf(MemberInfo m) => m is FieldInfo f ? f.FieldType : ((PropertyInfo)m).PropertyType;

    private static object? Element(object? value, int i, string text)
    {
        if (value is not IList list) throw new ConsoleException($"\"{text}\": not a list");
        if (i >= list.Count) throw new ConsoleException($"{text}: index {i} is outside the list of {list.Count}");
        return list[i];
    }

    private static Type ElementType(Type listType)
    {
        if (listType.IsArray) return listType.GetElementType()!;
        var generic = listType.GetInterfaces().Append(listType)
            .FirstOrDefault(i => i.IsGenericType && i.GetGenericTypeDefinition() == typeof(IList<>));
        return generic?.GetGenericArguments()[0] ?? typeof(object);
    }
}
