namespace Holdout.Bench; static class Program { static void Main(){} }
