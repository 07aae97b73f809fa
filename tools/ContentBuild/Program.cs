namespace Cloudpeak.ContentBuild;

static class Program
{
    static int Main() => 0;
}
