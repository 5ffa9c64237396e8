using System.Reflection;
using Brivane.Platform.Runtime;
using Brivane.Templates;
using Brivane.Tests.Platform.Runtime;

namespace Brivane.Tests.Templates;

/// <summary>
/// Every registered template, built headless, leaves no reference of its components empty: a field the
/// template is meant to wire is declared non-null but starts as <c>null!</c>, which the compiler cannot
/// see through, so a template that forgets one would only fail when a player reaches the code using it.
/// </summary>
public sealed class TemplateWiringTests
{
    private const BindingFlags InstanceFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly NullabilityInfoContext Nullability = new();

    public static TheoryData<string> TemplatePaths() => new(GameTemplates.CreateRegistry().Paths.Order(StringComparer.Ordinal));

    [Theory]
    [MemberData(nameof(TemplatePaths))]
    public void Every_component_of_the_template_has_its_references_filled(string path)
    {
        var driver = new SceneDriver();
        var root = driver.Engine.Create(path);
        Assert.NotNull(root);

        // One frame, so what a component wires itself on start (its sources, its machine) is there too.
        driver.Frame();

        Assert.Empty(EmptyReferences(root));
    }

    [Fact]
    public void The_check_names_a_reference_a_template_left_empty()
    {
        var templates = new TemplateRegistry();
        templates.Register("Forgetful", root =>
        {
            var wired = root.Add<Wired>();
            wired.Label = root.Add<TextElement>();
            wired.Optional = null;
            wired.Cells[0] = root;
        });
        var driver = new SceneDriver(templates);
        var root = driver.Engine.Create("Forgetful")!;

        Assert.Equal(["Forgetful: Wired.Target", "Forgetful: Wired.Cells"], EmptyReferences(root));
    }

    /// <summary>"node: Component.field" for every non-null reference field (or array element) that is null.</summary>
    private static List<string> EmptyReferences(Node root)
    {
        var empty = new List<string>();
        foreach (var node in Subtree(root))
        {
            foreach (var component in node.Components)
            {
                for (var type = component.GetType(); type != typeof(Component) && type is not null; type = type.BaseType)
                {
                    foreach (var field in type.GetFields(InstanceFields | BindingFlags.DeclaredOnly))
                    {
                        if (IsEmpty(field, component))
                        {
                            empty.Add($"{node}: {component.GetType().Name}.{field.Name}");
                        }
                    }
                }
            }
        }

        return empty;
    }

    private static bool IsEmpty(FieldInfo field, Component component)
    {
        if (field.FieldType.IsValueType)
        {
            return false;
        }

        var nullability = Nullability.Create(field);
        if (nullability.ReadState != NullabilityState.NotNull)
        {
            return false;
        }

        var value = field.GetValue(component);
        if (value is null)
        {
            return true;
        }

        // An array of references the template fills cell by cell (the reels, their images).
        return value is Array array && nullability.ElementType is { ReadState: NullabilityState.NotNull }
            && !field.FieldType.GetElementType()!.IsValueType && array.Cast<object?>().Any(element => element is null);
    }

    private static IEnumerable<Node> Subtree(Node root)
    {
        yield return root;
        foreach (var child in root.Children)
        {
            foreach (var node in Subtree(child))
            {
                yield return node;
            }
        }
    }

    private sealed class Wired : Component
    {
        public TextElement Label = null!;

        public Node Target = null!;

        public Node? Optional;

        public Node[] Cells = new Node[2];
    }
}
