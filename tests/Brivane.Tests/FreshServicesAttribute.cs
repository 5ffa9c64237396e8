using System.Reflection;
using Xunit.Sdk;

namespace Brivane.Tests;

/// <summary>
/// Puts a fresh <see cref="TestServices"/> set in place after every test, so the next one sees none of its
/// doubles. (After, not before: a test class's constructor, which installs the test's own doubles, runs first.)
/// </summary>
[AttributeUsage(AttributeTargets.Assembly | AttributeTargets.Class | AttributeTargets.Method)]
public sealed class FreshServicesAttribute : BeforeAfterTestAttribute
{
    public override void After(MethodInfo methodUnderTest) => TestServices.Install();
}
