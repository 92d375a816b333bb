/*
 * Checks the character models made by CharacterFactory: bone animation, hats, height, drawing cost
 * and the live variant. Most tests build a template inside host.Build and instantiate it, because
 * the main risk is a copy that still refers to the template's bones or hats. CharacterParts is the
 * way into a model, giving its animator, head, renderers and hats. The helpers at the end walk the
 * transform tree and measure meshes directly.
 */
using Splashdown.Content.Characters;
using Splashdown.Engine;
using Splashdown.Game.Shell;

namespace Splashdown.Game.Tests.Characters;

public sealed class CharacterFactoryTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each one gets a fresh host,
    /// which Dispose shuts down.
    /// </summary>
    private readonly EngineHost host = new(new HostOptions { EchoLog = false });

    public void Dispose() => host.Dispose();

    public static TheoryData<int> Characters => [CharacterFactory.Boy, CharacterFactory.Girl, CharacterFactory.Santa];

    [Theory]
    [MemberData(nameof(Characters))]
    public void Copy_AnimatesItsOwnBones_AndItsMeshesFollow(int character)
    {
        GameObject template = null!, copy = null!, other = null!;
        host.Build(() =>
        {
            template = CharacterFactory.CreateTemplate(character);
            copy = EngineObject.Instantiate(template, new Vector3(2f, 0f, 0f), Quaternion.identity);
            // The second copy is the control: its animator is switched off below, so movement in
            // its bones could only have leaked from the first copy.
            other = EngineObject.Instantiate(template, new Vector3(-2f, 0f, 0f), Quaternion.identity);
        });
        var parts = copy.GetComponent<CharacterParts>()!;
        var animator = copy.GetComponent<Animator>()!;
        Assert.Same(animator, parts.Animator);
        Assert.Same(CharacterFactory.GetAvatar(character), animator.avatar);
        Assert.True(animator.isHuman);

        var thigh = animator.GetBoneTransform(HumanBone.LeftUpperLeg)!;
        // The copy's animator must resolve bones in its own hierarchy and not in the template's.
        Assert.True(thigh.IsChildOf(copy.transform));
        var thighMesh = ChildRenderer(thigh);
        // The centre is in world space and read before any frame runs, so the later distance shows
        // that the mesh followed its bone.
        var restCentre = thighMesh.bounds.center;

        // Starting the clip at normalized time 0 makes the pose after three frames repeatable.
        animator.Play("walk", 0, 0f);
        other.GetComponent<Animator>()!.enabled = false;
        host.RunFrames(3);

        Assert.True(Quaternion.Angle(thigh.localRotation, Quaternion.identity) > 10f);
        Assert.True(Vector3.Distance(thighMesh.bounds.center, restCentre) > 0.02f);
        // The template and a copy whose animator is off keep their rest pose.
        Assert.Equal(Quaternion.identity, Bone(template, HumanBone.LeftUpperLeg).localRotation);
        Assert.Equal(Quaternion.identity, other.GetComponent<Animator>()!.GetBoneTransform(HumanBone.LeftUpperLeg)!.localRotation);
    }

    [Theory]
    [MemberData(nameof(Characters))]
    public void TenHats_HangHiddenUnderTheHead_UntilOneIsShown(int character)
    {
        GameObject template = null!, copy = null!;
        host.Build(() =>
        {
            template = CharacterFactory.CreateTemplate(character);
            copy = EngineObject.Instantiate(template);
        });

        // Both roots get the same checks, because on the copy the parts, head and hats must refer
        // to the copy's own objects.
        foreach (var root in new[] { template, copy })
        {
            var parts = root.GetComponent<CharacterParts>()!;
            Assert.Equal(CharacterSkins.Count, parts.Hats.Length);
            Assert.Same(root.GetComponent<Animator>()!.GetBoneTransform(HumanBone.Head), parts.Head);
            Assert.All(parts.Hats, hat =>
            {
                Assert.Same(parts.Head, hat.transform.parent);
                Assert.False(hat.activeSelf);
                Assert.True(hat.GetComponent<MeshFilter>()!.sharedMesh!.triangles.Length > 0);
            });
            // -1 stands for no hat, both as the value read here and as the argument that hides
            // them.
            Assert.Equal(-1, parts.ShownHat);
        }

        var live = copy.GetComponent<CharacterParts>()!;
        live.ShowHat(7);
        Assert.Equal(7, live.ShownHat);
        // Counting active hats, not just reading ShownHat, proves that showing one hides the one
        // before: after 7 and then 2, only hat 2 may be active.
        Assert.Single(live.Hats, h => h.activeInHierarchy);
        Assert.True(live.Hats[7].GetComponent<MeshRenderer>()!.enabled);
        live.ShowHat(2);
        Assert.Equal(2, live.ShownHat);
        Assert.Single(live.Hats, h => h.activeInHierarchy);
        live.ShowHat(-1);
        Assert.Equal(-1, live.ShownHat);
        // Hat 7 was shown on the copy alone, so the template's hat 7 must have stayed hidden.
        Assert.False(template.GetComponent<CharacterParts>()!.Hats[7].activeSelf);
    }

    /// <summary>Shows the stored hat at Start, as the play scenes' hat script does.</summary>
    private sealed class StoredHat : Behaviour
    {
        /// <summary>
        /// Filled in on the template before it is copied; the copy's array has to end up pointing
        /// at the copy's own hats.
        /// </summary>
        public GameObject[] Hats = [];

        /// <summary>
        /// This activates the hat object directly without calling ShowHat, so ShownHat has to
        /// reflect which hat is active and cannot rely on a number ShowHat remembered.
        /// </summary>
        protected override void Start() => Hats[Settings.GetInt(StoredKeys.SelectedHat)].SetActive(true);
    }

    [Fact]
    public void StoredHat_ShowsOnEachCopy_WhileTheTemplateShowsNone()
    {
        // The setting is stored before the first frame because StoredHat reads it in Start.
        Settings.SetInt(StoredKeys.SelectedHat, 6);
        GameObject template = null!, copy = null!;
        host.Build(() =>
        {
            template = CharacterFactory.CreateTemplate(CharacterFactory.Santa);
            template.AddComponent<StoredHat>().Hats = template.GetComponent<CharacterParts>()!.Hats;
            copy = EngineObject.Instantiate(template);
        });
        host.RunFrames(1);

        Assert.Equal(6, copy.GetComponent<CharacterParts>()!.ShownHat);
        // The template carries the same script, yet no hat may appear on it even after a frame has
        // run.
        Assert.Equal(-1, template.GetComponent<CharacterParts>()!.ShownHat);
    }

    [Theory]
    [InlineData(CharacterFactory.Boy, 1.2f)]
    [InlineData(CharacterFactory.Girl, 1.15f)]
    [InlineData(CharacterFactory.Santa, 1.7f)]
    public void Model_StandsOnTheGround_AtItsHeight(int character, float height)
    {
        GameObject template = null!;
        host.Build(() => template = CharacterFactory.CreateTemplate(character));

        // Renderers leaves out the hats, so this is the bare model's height.
        var (low, high) = VerticalExtent(template.GetComponent<CharacterParts>()!.Renderers);

        Assert.Equal(height, CharacterFactory.GetHeight(character));
        Assert.InRange(low, -0.01f, 0.005f);
        // For the boy, 1.2 tall, this accepts a top between 1.188 and 1.224.
        Assert.InRange(high, height * 0.99f, height * 1.02f);
    }

    [Theory]
    [MemberData(nameof(Characters))]
    public void Model_DrawsWithFewRenderers_AndModestTriangles(int character)
    {
        GameObject template = null!;
        host.Build(() => template = CharacterFactory.CreateTemplate(character));
        var parts = template.GetComponent<CharacterParts>()!;

        // Parts sharing a bone and a material are merged: at most two renderers per bone, one hat on top.
        Assert.InRange(parts.Renderers.Length, 10, 20);
        // Hats are inactive, so they are counted only with includeInactive. An exact sum also
        // catches a stray renderer that CharacterParts does not list.
        Assert.Equal(parts.Renderers.Length + CharacterSkins.Count, template.GetComponentsInChildren<MeshRenderer>(includeInactive: true).Length);
        Assert.InRange(Triangles(parts.Renderers), 1000, 4000);
        // Hats are measured one at a time, as only one is worn at once.
        Assert.All(parts.Hats, hat => Assert.InRange(Triangles([hat.GetComponent<MeshRenderer>()!]), 20, 1500));
    }

    [Fact]
    public void CreateLive_StandsIdleUnderItsParent_WithHatsHidden()
    {
        GameObject stage = null!, girl = null!;
        host.Build(() =>
        {
            stage = new GameObject("Stage");
            stage.transform.position = new Vector3(0f, 1f, 5f);
            girl = CharacterFactory.CreateLive(CharacterFactory.Girl, stage.transform);
        });
        host.RunFrames(2);

        Assert.Same(stage.transform, girl.transform.parent);
        // The stage stands off the origin, so this shows that the character sits at its parent's
        // position and not at the world's origin.
        Assert.Equal(new Vector3(0f, 1f, 5f), girl.transform.position);
        var animator = girl.GetComponent<Animator>()!;
        // The test never calls Play, so idle has to be the state the animator enters by itself.
        Assert.Equal(Animator.StringToHash("idle"), animator.GetCurrentAnimatorStateInfo(0).shortNameHash);
        Assert.Equal(-1, girl.GetComponent<CharacterParts>()!.ShownHat);
    }

    [Fact]
    public void UnknownCharacter_IsRefused()
    {
        host.Build(() =>
        {
            // Neither 3 nor -1 names a character, and each entry point must throw instead of
            // falling back to some default model.
            Assert.Throws<ArgumentOutOfRangeException>(() => CharacterFactory.CreateTemplate(3));
            Assert.Throws<ArgumentOutOfRangeException>(() => CharacterFactory.CreateLive(-1));
        });
        Assert.Throws<ArgumentOutOfRangeException>(() => CharacterFactory.GetAvatar(3));
    }

    /// <summary>
    /// Relies on bone objects being named after their HumanBone value, which gives a way to reach a
    /// bone without asking the animator.
    /// </summary>
    private static Transform Bone(GameObject root, HumanBone bone) => Find(root.transform, bone.ToString())!;

    /// <summary>
    /// Searches depth first, starting with the given transform itself, and returns the first match
    /// or null when the name is absent.
    /// </summary>
    private static Transform? Find(Transform t, string name)
    {
        if (t.gameObject.name == name)
        {
            return t;
        }
        for (var i = 0; i < t.childCount; i++)
        {
            if (Find(t.GetChild(i), name) is { } found)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>
    /// Looks only at the bone's direct children, so a mesh on a bone further down is not mistaken
    /// for this one's. It throws when there is none, so the failure names the bone.
    /// </summary>
    private static MeshRenderer ChildRenderer(Transform bone)
    {
        for (var i = 0; i < bone.childCount; i++)
        {
            if (bone.GetChild(i).gameObject.GetComponent<MeshRenderer>() is { } r)
            {
                return r;
            }
        }
        throw new InvalidOperationException($"nothing drawn on {bone.gameObject.name}");
    }

    /// <summary>
    /// Transforms each vertex to world space, which is exact where a box around a rotated mesh
    /// could be too large. With no vertices, low stays above high and the range checks fail.
    /// </summary>
    private static (float Low, float High) VerticalExtent(IEnumerable<MeshRenderer> renderers)
    {
        float low = float.MaxValue, high = float.MinValue;
        foreach (var r in renderers)
        {
            foreach (var v in r.gameObject.GetComponent<MeshFilter>()!.sharedMesh!.vertices)
            {
                var y = r.transform.TransformPoint(v).y;
                low = MathF.Min(low, y);
                high = MathF.Max(high, y);
            }
        }
        return (low, high);
    }

    /// <summary>
    /// The triangles array holds three indices per triangle, hence the division.
    /// </summary>
    private static int Triangles(IEnumerable<MeshRenderer> renderers) =>
        renderers.Sum(r => r.gameObject.GetComponent<MeshFilter>()!.sharedMesh!.triangles.Length / 3);
}
