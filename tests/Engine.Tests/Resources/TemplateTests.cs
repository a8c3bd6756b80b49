/*
 * Tests templates: a builder registered under a path, which the resource loader returns as a
 * template that makes a new object tree per instantiation. The constructor registers the tree, and
 * its builder raises a counter so a test can tell how many trees were built. A probe component
 * copies its title and parent when it awakes, which shows whether creation calls wait for the
 * builder and the parenting.
 */
using System.Numerics;

namespace Gymnast.Engine.Tests;

public class TemplateTests : WorldTest
{
    private sealed class Panel : Behaviour
    {
        public string Title = "";
        public string TitleSeenInAwake = "";
        public Transform? ParentSeenInAwake;

        protected internal override void Awake()
        {
            TitleSeenInAwake = Title;
            ParentSeenInAwake = Transform.Parent;
        }
    }

    private int built;

    public TemplateTests()
    {
        Resources.RegisterTemplate("UI/Panel", () =>
        {
            built++;
            var root = new SceneObject("Panel");
            root.Transform.LocalPosition = new Vector3(0, 1, 0);
            // The title is set after AddComponent returns, so a component that awoke inside that
            // call would record the empty default.
            root.AddComponent<Panel>().Title = "hello";
            new SceneObject("Body").Transform.SetParent(root.Transform, false);
            return root;
        });
    }

    [Fact]
    public void ATemplateIsLoadedOnceAndBuildsAFreshTreeEachTime()
    {
        var template = Resources.Load<Template>("UI/Panel");
        Assert.NotNull(template);
        // A leading slash and a backslash lead to the same template object.
        Assert.Same(template, Resources.Load<Template>("/UI\\Panel"));
        Assert.Equal("Panel", template.Name);
        Assert.Null(Resources.Load<TextAsset>("UI/Panel"));
        Assert.Null(Resources.Load<Template>("UI/Missing"));

        var a = template.Instantiate();
        var b = SceneObject.Instantiate(template);
        Assert.NotSame(a, b);
        Assert.Equal(2, built);
        Assert.Equal("Body", a.Transform.GetChild(0).Name);
    }

    [Fact]
    public void CreationCallsRunOnceTheInstanceHasItsValuesAndItsParent()
    {
        var parent = new SceneObject("parent").Transform;
        parent.Position = new Vector3(5, 0, 0);
        var template = Resources.Load<Template>("UI/Panel")!;

        var underParent = template.Instantiate(parent).GetComponent<Panel>()!;
        Assert.Equal("hello", underParent.TitleSeenInAwake);
        Assert.Same(parent, underParent.ParentSeenInAwake);
        Assert.Equal(new Vector3(5, 1, 0), underParent.Transform.Position);

        // The given position is a world one: with the parent at x = 5 it is not shifted to 6.
        var posed = template.Instantiate(new Vector3(1, 2, 3), Quaternion.Identity, parent);
        Assert.Equal(new Vector3(1, 2, 3), posed.Transform.Position);
        Assert.Same(parent, posed.Transform.Parent);
    }
}
