namespace PosePatrol.Desktop;

public static class Program
{
    [STAThread]
    public static int Main(string[] args) => 0;
}
