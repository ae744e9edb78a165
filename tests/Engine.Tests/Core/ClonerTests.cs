/*
 * Checks what Instantiate carries from a template to its clone, field by field. Holder has one
 * field for each kind of case: plain values, a private and a read-only one, text, references
 * inside and outside the cloned tree, a list, and members that must stay behind. The test fills a
 * Holder on a root with one child, clones it by its component and then by its GameObject, and
 * compares the results. Holder's OnCloned makes another clone in the middle of the first, so
 * nested cloning is tested on the way.
 */
namespace Engine.Tests.Core;

public sealed class ClonerTests
{
    private readonly struct Pair(int a, float b)
    {
        public int A { get; } = a;
        public float B { get; } = b;
    }

    private enum Kind { None, Five = 5 }

    private sealed class Holder : Behaviour
    {
        public int m_iPublic;
        private int m_iPrivate;
        /// <summary>
        /// Starts as (0, 0), so the (3, 2.5) found on the clone can come only from copying and not
        /// from the initializer.
        /// </summary>
        private readonly Pair m_vReadonlyPair = new(0, 0);
        public string? m_strText;
        public Kind m_eKind;
        public Vector3 m_vPosition;
        public GameObject? m_vInside, m_vOutside;
        public List<GameObject> m_vList = new();
        /// <summary>
        /// The initializer gives each new Holder the entry 1. The test adds 2 to the template and
        /// expects just 1 on the clone, which shows that dictionaries are not copied and the clone
        /// keeps its own.
        /// </summary>
        public Dictionary<int, int> m_dicOwn = new() { [1] = 1 };
        public Action? m_vAction;
        [NonSerialized] public int m_iNotCopied;
        public GameObject? m_vMadeOnClone;
        /// <summary>
        /// Static, so OnCloned on any clone can reach it. It outlives the test, which is why the
        /// test clears it in a finally block.
        /// </summary>
        public static GameObject? s_vInnerTemplate;

        public (int, Pair) Hidden => (m_iPrivate, m_vReadonlyPair);

        public void SetHidden(int iPrivate, Pair vPair)
        {
            m_iPrivate = iPrivate;
            // A read-only value field is copied too: set here as a template's loader would.
            typeof(Holder).GetField(nameof(m_vReadonlyPair), System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)!
                .SetValue(this, vPair);
        }

        // A clone made while another is being made (from a clone's callback) must not disturb the outer one.
        protected internal override void OnCloned()
        {
            // The inner template carries no Holder, so its clone does not call this again and the
            // nesting stops at one level.
            if (s_vInnerTemplate is not null && m_vInside is not null) m_vMadeOnClone = Instantiate(s_vInnerTemplate);
        }
    }

    [Fact]
    public void A_clone_copies_values_and_texts_remaps_its_own_tree_and_keeps_what_is_not_copied()
    {
        using var host = new HeadlessHost();
        var outside = new GameObject("outside");
        var root = new GameObject("root");
        var child = new GameObject("child");
        child.transform.SetParent(root.transform, false);
        var holder = root.AddComponent<Holder>();
        holder.m_iPublic = 7;
        holder.SetHidden(11, new Pair(3, 2.5f));
        holder.m_strText = "텍스트";
        holder.m_eKind = Kind.Five;
        holder.m_vPosition = new Vector3(1, 2, 3);
        holder.m_vInside = child;
        holder.m_vOutside = outside;
        // One entry inside the cloned tree and one outside it, so that the list shows both
        // treatments side by side.
        holder.m_vList.Add(child);
        holder.m_vList.Add(outside);
        holder.m_dicOwn[2] = 2;
        holder.m_vAction = () => { };
        holder.m_iNotCopied = 9;
        Holder.s_vInnerTemplate = new GameObject("inner");
        try
        {
            // Cloned by its component: the clone is found through the map after the inner clone was made.
            var copy = EngineObject.Instantiate(holder);
            Assert.NotSame(holder, copy);
            var copiedChild = copy.transform.GetChild(0).gameObject;

            Assert.Equal(7, copy.m_iPublic);
            Assert.Equal(11, copy.Hidden.Item1);
            Assert.Equal((3, 2.5f), (copy.Hidden.Item2.A, copy.Hidden.Item2.B));
            Assert.Equal("텍스트", copy.m_strText);
            Assert.Equal(Kind.Five, copy.m_eKind);
            Assert.Equal(new Vector3(1, 2, 3), copy.m_vPosition);
            // A reference into the template's own tree must point to the matching object of the
            // clone; one that leads outside, as on the next line, stays as it is.
            Assert.Same(copiedChild, copy.m_vInside);
            Assert.Same(outside, copy.m_vOutside);
            Assert.Equal(new[] { copiedChild, outside }, copy.m_vList);
            // The list itself must be a new one, or adding to the clone's list would change the
            // template's.
            Assert.NotSame(holder.m_vList, copy.m_vList);
            Assert.Equal(new Dictionary<int, int> { [1] = 1 }, copy.m_dicOwn);
            // Delegates are left behind: a copied one would still call into whatever the
            // template's closure holds.
            Assert.Null(copy.m_vAction);
            Assert.Equal(0, copy.m_iNotCopied);
            Assert.Equal("inner", copy.m_vMadeOnClone!.Name);

            // A second clone of the same template is made the same way.
            var again = EngineObject.Instantiate(root).GetComponent<Holder>()!;
            // This clone must refer to its own child and not to that of the first clone, so no
            // mapping may linger between the two calls.
            Assert.Same(again.transform.GetChild(0).gameObject, again.m_vInside);
            Assert.Equal(11, again.Hidden.Item1);
        }
        finally
        {
            Holder.s_vInnerTemplate = null;
        }
    }
}
